using System.Numerics;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// The procedural poses: each turns the joints for one point of its cycle. Looping motions are periodic in
/// <c>phase</c> (0..1), so a cycle joins its next seamlessly; one-shot motions play from 0 to 1 and hold there.
/// Angles are degrees in the terms of <see cref="PoseBuffer"/>.
/// </summary>
public static partial class Poses
{
    public static void Sample(RigMotion motion, float phase, in RigShape shape, in WalkStyle style, PoseBuffer p)
    {
        p.Clear();
        float a = phase * MathF.Tau;
        switch (motion)
        {
            case RigMotion.Walk: Walk(a, style, p); break;
            case RigMotion.SadWalk: Walk(a, WalkStyle.Sad, p); break;
            case RigMotion.Run: Run(a, style, p); break;
            case RigMotion.CatWalk: CatWalk(a, p); break;
            case RigMotion.Dizzy: Dizzy(a, p); break;
            case RigMotion.Crawl: Crawl(a, shape, p); break;
            case RigMotion.Dance: Dance(a, p); break;
            case RigMotion.Fly: Fly(a, p); break;
            case RigMotion.Sit: Sit(a, p); break;
            case RigMotion.Cry: Cry(a, p); break;
            case RigMotion.Hold: Hold(a, p); break;
            case RigMotion.Punch: Punch(a, p); break;
            case RigMotion.Stumble: Stumble(phase, p); break;
            case RigMotion.Fall: Fall(phase, p); break;
            case RigMotion.Kiss: Kiss(phase, p); break;
            case RigMotion.Kick: Kick(phase, p); break;
            case RigMotion.Jump: Jump(phase, p); break;
            case RigMotion.Hit: Hit(phase, p); break;
            case RigMotion.Grab: Grab(phase, p); break;
            case RigMotion.Drop: Drop(phase, p); break;
            case RigMotion.ReachRight: Reach(phase, right: true, p); break;
            case RigMotion.ReachLeft: Reach(phase, right: false, p); break;
            default: Idle(a, style, p); break;
        }
    }

    /// <summary>Standing and breathing, weight drifting from foot to foot; a bad mood slouches even at rest.</summary>
    private static void Idle(float a, in WalkStyle style, PoseBuffer p)
    {
        float breath = MathF.Sin(a * 2f);
        float sway = MathF.Sin(a);
        p[RigJoint.Body] = new Vector3(0f, 0f, 1.5f * sway);
        p[RigJoint.Torso] = new Vector3(2f + style.Lean * 0.5f + 1.5f * breath, 0f, -1.5f * sway);
        p[RigJoint.Head] = new Vector3(-2f + style.HeadDroop * 0.6f - breath, 7f * MathF.Sin(a + 1f), 3f * MathF.Sin(2f * a + 0.5f));
        p.Pair(RigJoint.ShoulderL, new Vector3(2f * breath, 0f, 7f + style.ArmOut * 0.3f + 2f * breath), new Vector3(-2f * breath, 0f, 7f + style.ArmOut * 0.3f + 2f * breath));
        p.Pair(RigJoint.ElbowL, new Vector3(-12f + style.Elbow * 0.3f, 0f, 0f), new Vector3(-12f + style.Elbow * 0.3f, 0f, 0f));
        p.Pair(RigJoint.HipL, new Vector3(0f, 4f, 3f), new Vector3(0f, 4f, 3f));
        p.Pair(RigJoint.KneeL, new Vector3(3f + 2f * sway, 0f, 0f), new Vector3(3f - 2f * sway, 0f, 0f));
        p.Shift = new Vector2(0.02f * sway, 0f);
    }

    /// <summary>The walk every mood shapes: stride, swing, lean and bounce all come from the style.</summary>
    private static void Walk(float a, in WalkStyle st, PoseBuffer p)
    {
        float s = MathF.Sin(a), c = MathF.Cos(a);
        // A stomp snaps each swing through and lands it hard: the same cycle with sharper turns.
        float swing = st.Stomp > 0f ? MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 1f - 0.5f * st.Stomp) : s;
        p.Pair(RigJoint.HipL, new Vector3(-st.Stride * swing, 0f, 2f), new Vector3(st.Stride * swing, 0f, 2f));
        p.Pair(RigJoint.KneeL, new Vector3(5f + st.Knee * Positive(c), 0f, 0f), new Vector3(5f + st.Knee * Positive(-c), 0f, 0f));
        p.Pair(RigJoint.ShoulderL, new Vector3(st.ArmSwing * s, 0f, st.ArmOut), new Vector3(-st.ArmSwing * s, 0f, st.ArmOut));
        p.Pair(RigJoint.ElbowL, new Vector3(st.Elbow - 10f * Positive(-s), 0f, 0f), new Vector3(st.Elbow - 10f * Positive(s), 0f, 0f));
        float stompDip = st.Stomp * 6f * MathF.Abs(c);
        p[RigJoint.Body] = new Vector3(0f, 3f * s, st.Sway * c);
        p[RigJoint.Torso] = new Vector3(st.Lean + stompDip, -st.Twist * s, -st.Sway * 0.7f * c);
        p[RigJoint.Head] = new Vector3(st.HeadDroop - st.Lean * 0.5f - stompDip * 0.5f, st.Twist * 0.5f * s, 0f);
        p.Lift = st.Bounce * MathF.Abs(s);
    }

    private static void Run(float a, in WalkStyle st, PoseBuffer p)
    {
        float s = MathF.Sin(a), c = MathF.Cos(a);
        p.Pair(RigJoint.HipL, new Vector3(-48f * s, 0f, 2f), new Vector3(48f * s, 0f, 2f));
        p.Pair(RigJoint.KneeL, new Vector3(15f + 85f * Positive(c), 0f, 0f), new Vector3(15f + 85f * Positive(-c), 0f, 0f));
        p.Pair(RigJoint.ShoulderL, new Vector3(50f * s, 0f, 10f), new Vector3(-50f * s, 0f, 10f));
        p.Pair(RigJoint.ElbowL, new Vector3(-85f, 0f, 0f), new Vector3(-85f, 0f, 0f));
        p[RigJoint.Body] = new Vector3(0f, 5f * s, 2f * c);
        p[RigJoint.Torso] = new Vector3(12f + st.Lean * 0.5f, -10f * s, 0f);
        p[RigJoint.Head] = new Vector3(-8f + st.HeadDroop * 0.5f, 5f * s, 0f);
        p.Lift = 0.07f * MathF.Abs(s);
    }

    /// <summary>The strut: steps crossing in front, hips swinging wide, chin up, shoulders back.</summary>
    private static void CatWalk(float a, PoseBuffer p)
    {
        float s = MathF.Sin(a), c = MathF.Cos(a);
        p.Pair(RigJoint.HipL, new Vector3(-26f * s, 0f, -7f * Positive(s) - 2f), new Vector3(26f * s, 0f, -7f * Positive(-s) - 2f));
        p.Pair(RigJoint.KneeL, new Vector3(6f + 34f * Positive(c), 0f, 0f), new Vector3(6f + 34f * Positive(-c), 0f, 0f));
        p.Pair(RigJoint.ShoulderL, new Vector3(18f * s, 0f, 14f), new Vector3(-18f * s, 0f, 14f));
        p.Pair(RigJoint.ElbowL, new Vector3(-22f, 0f, 0f), new Vector3(-22f, 0f, 0f));
        p[RigJoint.Body] = new Vector3(0f, 6f * s, 10f * c);
        p[RigJoint.Torso] = new Vector3(-4f, -6f * s, -8f * c);
        p[RigJoint.Head] = new Vector3(-9f, 4f * s, 5f * c);
        p.Shift = new Vector2(0.05f * c, 0f);
    }

    /// <summary>A wobbling, wandering walk: the body circles over its feet and the head lolls.</summary>
    private static void Dizzy(float a, PoseBuffer p)
    {
        float s = MathF.Sin(a), c = MathF.Cos(a), s2 = MathF.Sin(2f * a), c2 = MathF.Cos(2f * a);
        p.Pair(RigJoint.HipL, new Vector3(-18f * s2, 0f, 6f), new Vector3(18f * s2, 0f, 6f));
        p.Pair(RigJoint.KneeL, new Vector3(8f + 25f * Positive(c2), 0f, 0f), new Vector3(8f + 25f * Positive(-c2), 0f, 0f));
        p.Pair(RigJoint.ShoulderL, new Vector3(-10f * s, 0f, 24f + 12f * s), new Vector3(10f * s, 0f, 24f - 12f * s));
        p.Pair(RigJoint.ElbowL, new Vector3(-10f, 0f, 0f), new Vector3(-10f, 0f, 0f));
        p[RigJoint.Body] = new Vector3(0f, 8f * s, 6f * c);
        p[RigJoint.Torso] = new Vector3(9f + 6f * c, 0f, 9f * s);
        p[RigJoint.Head] = new Vector3(10f - 6f * c, 8f * c, -14f * s);
        p.Shift = new Vector2(0.07f * s, 0f);
        p.EyesClosed = 0.55f;
    }

    /// <summary>On hands and knees, tipped so the hands reach the floor whatever the arm length; diagonal limbs move together.</summary>
    private static void Crawl(float a, in RigShape shape, PoseBuffer p)
    {
        float s = MathF.Sin(a);
        // Shoulders sit an arm's length up and the hips a thigh's length up: the spine tips to join them.
        float pitch = MathF.Acos(Math.Clamp((shape.Arm - shape.Thigh) / MathF.Max(shape.Torso, 1e-3f), -0.6f, 0.6f)) * 180f / MathF.PI;
        p[RigJoint.Body] = new Vector3(pitch, 4f * s, 3f * s);
        p[RigJoint.Torso] = new Vector3(0f, -4f * s, 0f);
        p[RigJoint.Head] = new Vector3(-pitch + 12f, 6f * s, 0f);
        p.Pair(RigJoint.HipL, new Vector3(-pitch - 16f * s, 0f, 6f), new Vector3(-pitch + 16f * s, 0f, 6f));
        p.Pair(RigJoint.KneeL, new Vector3(92f + 8f * s, 0f, 0f), new Vector3(92f - 8f * s, 0f, 0f));
        p.Pair(RigJoint.ShoulderL, new Vector3(-pitch + 18f * s, 0f, 8f), new Vector3(-pitch - 18f * s, 0f, 8f));
        p.Pair(RigJoint.ElbowL, new Vector3(-6f - 10f * Positive(-s), 0f, 0f), new Vector3(-6f - 10f * Positive(s), 0f, 0f));
    }

    private static float Positive(float x) => x > 0f ? x : 0f;
}
