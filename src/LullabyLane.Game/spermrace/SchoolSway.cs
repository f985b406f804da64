using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// Beats the tails of a school of swimmers drawn by one instanced renderer: every frame each shown swimmer's sway
/// follows its own swim cycle, so a swimmer sped up (a fight) or slowed wiggles at its own pace.
/// </summary>
public sealed class SchoolSway : Component
{
    public InstancedRenderer? look;

    [NotCopied] private readonly List<Animator?> _cycles = [];

    /// <summary>Lists a swimmer on the renderer with its tint and its swim cycle.</summary>
    public void Add(Transform view, Color tint, Animator? cycle)
    {
        if (!look.IsAlive()) return;
        look!.Add(view, tint);
        _cycles.Add(cycle);
    }

    protected override void OnFrame()
    {
        if (!look.IsAlive()) return;
        var school = look!;
        int count = Math.Min(school.Count, _cycles.Count);
        for (int i = 0; i < count; i++)
            if (school.Shows(i) && _cycles[i] is { } cycle) school.SetPhase(i, cycle.Phase * MathF.Tau);
    }
}
