using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Props;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Track.Build;

/// <summary>
/// Gives a level's ramp its own colours: once the sub-level's track has arrived, its striped surface and its two
/// curbs are repainted in the scene's stripes and curb colours, so a scene is told apart from the others at a glance.
/// </summary>
public sealed class RampPaint : Component
{
    public GameManager level = null!;
    public Material surface = null!;
    public Color leftCurb, rightCurb;

    [NotCopied] private SceneObject? _painted;

    /// <summary>Paints <paramref name="level"/>'s ramps in <paramref name="stripes"/> with these curbs.</summary>
    public static RampPaint AddTo(GameManager level, Color[] stripes, Color leftCurb, Color rightCurb)
    {
        var paint = level.Object.AddComponent<RampPaint>();
        paint.level = level;
        paint.surface = new Material("Track " + level.levelType) { MainTexture = Textures.Stripes(stripes, 64, 64, bands: 4) };
        (paint.leftCurb, paint.rightCurb) = (leftCurb, rightCurb);
        return paint;
    }

    protected override void OnFrame()
    {
        if (!level.IsAlive() || level.Levels.Count == 0 || level.CurrentLevel.obj.OrNull() is not { } track || track == _painted) return;
        _painted = track;
        foreach (var renderer in track.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial == Props.TrackSurface) renderer.SharedMaterial = surface;
            else if (renderer.Name == "Curb") renderer.SharedMaterial = KitMaterials.Lit(renderer.Transform.LocalPosition.X < 0f ? leftCurb : rightCurb);
        }
    }
}
