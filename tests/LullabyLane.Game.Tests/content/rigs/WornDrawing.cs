using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Rigs;

namespace LullabyLane.Game.Tests.Content.Rigs;

/// <summary>What a rig's one draw shows of the garments hung on it.</summary>
internal static class WornDrawing
{
    /// <summary>Every garment hung on <paramref name="rig"/> is drawn with it exactly while it is worn.</summary>
    public static void AssertDrawnWhileWorn(SceneObject rig)
    {
        var palette = rig.GetComponent<BonePaletteRenderer>()!;
        var drawn = Enumerable.Range(0, palette.BoneCount).Select(palette.Bone).ToHashSet();
        var sets = rig.GetComponentsInChildren<WornSet>(includeInactive: true);
        Assert.NotEmpty(sets);
        foreach (var set in sets)
            foreach (var part in set.Parts)
                Assert.True(set.Object.ActiveSelf == (part.GetComponent<MeshRenderer>() is { } r && drawn.Contains(r)),
                    $"{part.Name} of {set.Object.Name} is {(set.Object.ActiveSelf ? "worn but not drawn" : "drawn but not worn")}");
    }
}
