using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Level.Screens;

/// <summary>
/// The hand of the start menu's hint: while shown it sweeps from side to side along a shallow smile, the way a
/// finger drags the runner, and dips a little at each end as if pressing.
/// </summary>
public sealed class DragHint : Component
{
    /// <summary>How far either side of its place the hand travels, in canvas units.</summary>
    public float Reach { get; set; } = 260f;

    /// <summary>Seconds for one sweep from one side to the other.</summary>
    public float SweepTime { get; set; } = 1.1f;

    public UIRect? Hand { get; set; }

    private Vector2 _home;
    private float _time;

    protected override void OnFirstFrame()
    {
        if (Hand.OrNull() is { } hand) _home = hand.AnchoredPosition;
    }

    protected override void OnEnabled() => _time = 0f;

    protected override void OnFrame()
    {
        if (Hand.OrNull() is not { } hand) return;
        _time += World.Time.DeltaTime;
        // A sine sweep slows at the ends, where a finger turns round.
        float side = MathF.Sin(_time * MathF.PI / SweepTime);
        float lift = (1f - side * side) * 40f;
        hand.AnchoredPosition = _home + new Vector2(side * Reach, lift);
        hand.Rotation = -side * 12f;
    }
}
