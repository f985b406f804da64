using LullabyLane.Engine.Core;
using LullabyLane.Engine.Particles;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Content.Effects;

public static partial class Effects
{
    /// <summary>Murky bubbles welling up slowly along a line and popping: the mark of a choice that does harm. Keeps going.</summary>
    public static SceneObject SludgeBubbles(World world)
    {
        var (root, p) = Emitter(world, "SludgeBubbles", Up);
        p.Duration = 3f;
        p.RateOverTime = 12f;
        p.StartLifetime = new FloatRange(1.2f, 1.8f);
        p.StartSpeed = new FloatRange(0.3f, 0.7f);
        p.StartSize = new FloatRange(0.12f, 0.28f);
        p.StartColor = ColorRange.Between(Palette.Sludge, Palette.Bruise);
        p.Shape = EmitterShape.Box(new System.Numerics.Vector3(1.8f, 0.3f, 0.05f));
        p.SizeOverLifetime = Curve((0f, 0.3f), (0.7f, 1f), (0.85f, 1.25f), (1f, 0f));
        p.ColorOverLifetime = Fade(0.8f);
        p.SimulationSpace = SimulationSpace.World;
        p.Material = EffectLooks.SoftDot;
        p.Loop = true;
        return root;
    }
}
