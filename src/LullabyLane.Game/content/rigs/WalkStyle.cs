using static LullabyLane.Engine.Maths.MathUtil;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// How a walk looks, from the mother's mood value "val": 0 neutral, 0.25 good (bouncy, upright), 0.5 bad (slouched,
/// dragging), 1 evil (stomping, hunched). Values between blend the neighbouring styles, so a tween of the value
/// glides from one walk into the other.
/// </summary>
public readonly record struct WalkStyle(
    float Stride, float ArmSwing, float Knee, float Lean, float Bounce, float Sway,
    float HeadDroop, float Elbow, float Twist, float ArmOut, float Stomp)
{
    public static readonly WalkStyle Neutral = new(28f, 26f, 38f, 4f, 0f, 3f, 0f, -16f, 6f, 7f, 0f);
    public static readonly WalkStyle Good = new(30f, 34f, 44f, -3f, 0.07f, 5f, -7f, -28f, 8f, 11f, 0f);
    public static readonly WalkStyle Bad = new(17f, 8f, 14f, 17f, 0f, 2f, 20f, -6f, 3f, 3f, 0f);
    public static readonly WalkStyle Evil = new(30f, 14f, 62f, 22f, 0f, 6f, -14f, -75f, 4f, 26f, 1f);

    /// <summary>The bad walk slowed and bowed further: the sad walk.</summary>
    public static readonly WalkStyle Sad = Bad with { HeadDroop = 30f, ArmSwing = 5f, Stride = 14f };

    /// <summary>The style for a mood value; outside 0..1 it holds the nearest end.</summary>
    public static WalkStyle ForMood(float val)
    {
        if (!float.IsFinite(val) || val <= 0f) return Neutral;
        if (val < 0.25f) return Mix(Neutral, Good, val / 0.25f);
        if (val < 0.5f) return Mix(Good, Bad, (val - 0.25f) / 0.25f);
        if (val < 1f) return Mix(Bad, Evil, (val - 0.5f) / 0.5f);
        return Evil;
    }

    private static WalkStyle Mix(WalkStyle a, WalkStyle b, float t) => new(
        LerpUnclamped(a.Stride, b.Stride, t), LerpUnclamped(a.ArmSwing, b.ArmSwing, t), LerpUnclamped(a.Knee, b.Knee, t),
        LerpUnclamped(a.Lean, b.Lean, t), LerpUnclamped(a.Bounce, b.Bounce, t), LerpUnclamped(a.Sway, b.Sway, t),
        LerpUnclamped(a.HeadDroop, b.HeadDroop, t), LerpUnclamped(a.Elbow, b.Elbow, t), LerpUnclamped(a.Twist, b.Twist, t),
        LerpUnclamped(a.ArmOut, b.ArmOut, t), LerpUnclamped(a.Stomp, b.Stomp, t));
}
