using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// Beats the tails of a school of swimmers drawn by one instanced renderer: every frame each shown swimmer's sway
/// moves on by its own pace, so a swimmer sped up (a fight) or slowed wiggles at its own speed.
/// </summary>
/// <remarks>
/// A school is hundreds of swimmers whose only motion of their own is the beat, so the beats are two flat lists here
/// (each swimmer's pace and how far through its beat it is) rather than an animator per swimmer.
/// </remarks>
public sealed class SchoolSway : Component
{
    /// <summary>Seconds of one beat of a tail at pace 1.</summary>
    public const float BeatSeconds = 0.55f;

    public InstancedRenderer? look;

    private readonly List<float> _paces = [];
    private readonly List<float> _beats = [];

    /// <summary>Lists a swimmer on the renderer with its tint, beating at pace 1; returns its place on the list, or -1 without a renderer.</summary>
    public int Add(Transform view, Color tint)
    {
        if (!look.IsAlive()) return -1;
        _paces.Add(1f);
        _beats.Add(0f);
        return look!.Add(view, tint);
    }

    /// <summary>How fast swimmer <paramref name="index"/> beats its tail, 1 being the school's usual pace.</summary>
    public float Pace(int index) => index >= 0 && index < _paces.Count ? _paces[index] : 0f;

    public void SetPace(int index, float pace)
    {
        if (index >= 0 && index < _paces.Count) _paces[index] = pace;
    }

    protected override void OnFrame()
    {
        if (!look.IsAlive()) return;
        var school = look!;
        float step = World.Time.DeltaTime / BeatSeconds;
        int count = Math.Min(school.Count, _paces.Count);
        for (int i = 0; i < count; i++)
        {
            if (!school.Shows(i)) continue;
            float beat = _beats[i] + step * _paces[i];
            beat -= MathF.Floor(beat);
            _beats[i] = beat;
            school.SetPhase(i, beat * MathF.Tau);
        }
    }
}
