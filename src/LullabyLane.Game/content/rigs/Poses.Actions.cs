/*
 * Writes the joint angles for the action motions, from dancing and flying to falls, jumps and
 * grabs. Sample clears the buffer and then calls one pose, so a joint that the pose leaves alone
 * stays at zero. The looping poses take an angle in radians, one full turn per cycle, and use
 * whole multiples of it so that the end meets the start. The one-shot poses take progress from 0
 * to 1 and build envelopes from Bump, SmoothStep and EaseIn, which scale the angles and overlap to
 * hand one stage over to the next.
 */
using System.Numerics;

namespace LullabyLane.Game.Content.Rigs;

public static partial class Poses
{
    /// <summary>
    /// Loops a side-to-side sway over a squat that pulses twice as fast. The arms stay overhead and
    /// the head tips with the hips while the torso works against them.
    /// </summary>
    private static void Dance(float a, PoseBuffer p)
    {
        // The beat is 1 at a = 0 and π, where the sway is zero, and 0 at the two extremes of the
        // sway. The squat therefore runs from 32 degrees in mid-sway to 10 degrees at either side.
        float s = MathF.Sin(a), beat = 0.5f + 0.5f * MathF.Cos(2f * a);
        float squat = 10f + 22f * beat;
        p.Pair(RigJoint.HipL, new Vector3(-squat * 0.6f, 8f, 8f), new Vector3(-squat * 0.6f, 8f, 8f));
        p.Pair(RigJoint.KneeL, new Vector3(squat, 0f, 0f), new Vector3(squat, 0f, 0f));
        // Positive z raises either arm outwards, so opposite signs make the arms alternate: at s =
        // 1 the left is at 165 degrees and the right at 115.
        p.Pair(RigJoint.ShoulderL, new Vector3(-15f, 0f, 140f + 25f * s), new Vector3(-15f, 0f, 140f - 25f * s));
        // Negative x bends an elbow. Positive picks out the half of the sway in which that arm is
        // the higher one, bending it up to 50 degrees while the other stays at 25.
        p.Pair(RigJoint.ElbowL, new Vector3(-25f - 25f * Positive(s), 0f, 0f), new Vector3(-25f - 25f * Positive(-s), 0f, 0f));
        p[RigJoint.Body] = new Vector3(0f, 12f * s, 11f * s);
        // Turn and tilt oppose the body's: at s = 1, 12 and 11 degrees meet -8 and -9, so the hips
        // swing widely while the chest stays nearly level.
        p[RigJoint.Torso] = new Vector3(4f * beat, -8f * s, -9f * s);
        p[RigJoint.Head] = new Vector3(-4f + 6f * beat, 10f * s, 10f * s);
        p.Shift = new Vector2(0.04f * s, 0f);
        // Rises as the knees straighten, reaching 0.04 hip heights when the beat is 0.
        p.Lift = 0.04f * (1f - beat);
    }

    /// <summary>Arms spread like wings, legs trailing, bobbing on the air; any wings beat hard.</summary>
    private static void Fly(float a, PoseBuffer p)
    {
        // The flap runs at twice the rate of the bob, and being a whole multiple it still closes
        // with the cycle.
        float s = MathF.Sin(a), flap = MathF.Sin(2f * a);
        p[RigJoint.Body] = new Vector3(22f, 0f, 5f * s);
        p[RigJoint.Torso] = new Vector3(4f, 0f, -3f * s);
        // Offsets the forward pitch of body and torso, 22 + 4 degrees, so the face looks ahead and
        // not at the ground.
        p[RigJoint.Head] = new Vector3(-28f, 0f, 0f);
        p.Pair(RigJoint.ShoulderL, new Vector3(-8f, 0f, 82f + 10f * flap), new Vector3(-8f, 0f, 82f + 10f * flap));
        p.Pair(RigJoint.ElbowL, new Vector3(-12f, 0f, 0f), new Vector3(-12f, 0f, 0f));
        // The legs trail around different centres, 12 and 16 degrees, and move in opposition, so
        // they don't hang as a stiff matching pair.
        p.Pair(RigJoint.HipL, new Vector3(12f + 6f * s, 0f, 3f), new Vector3(16f - 6f * s, 0f, 3f));
        p.Pair(RigJoint.KneeL, new Vector3(28f + 10f * s, 0f, 0f), new Vector3(34f - 10f * s, 0f, 0f));
        p.Pair(RigJoint.WingL, new Vector3(0f, 10f + 38f * flap, 10f * flap), new Vector3(0f, 10f + 38f * flap, 10f * flap));
        p.Lift = 0.4f + 0.06f * s;
    }

    /// <summary>Sitting on the floor, legs out in front, hands in the lap, gently rocking.</summary>
    private static void Sit(float a, PoseBuffer p)
    {
        float s = MathF.Sin(a), breath = MathF.Sin(2f * a);
        // Negative x swings a thigh forward, so -86 degrees brings both legs almost level in
        // front.
        p.Pair(RigJoint.HipL, new Vector3(-86f, 8f, 12f), new Vector3(-86f, 8f, 12f));
        p.Pair(RigJoint.KneeL, new Vector3(22f + 4f * s, 0f, 0f), new Vector3(22f - 4f * s, 0f, 0f));
        p.Pair(RigJoint.ShoulderL, new Vector3(-28f, 0f, 10f), new Vector3(-28f, 0f, 10f));
        p.Pair(RigJoint.ElbowL, new Vector3(-30f, 0f, 0f), new Vector3(-30f, 0f, 0f));
        p[RigJoint.Torso] = new Vector3(-4f + 2f * breath, 0f, 3f * s);
        p[RigJoint.Head] = new Vector3(2f - breath, 10f * s, 6f * s);
    }

    /// <summary>Hands over the face, head bowed, the shoulders shaking with sobs.</summary>
    private static void Cry(float a, PoseBuffer p)
    {
        // The absolute value gives two sobs per cycle, each dropping to zero, while the shake
        // makes four swings. Both are zero at the start and end of the cycle, so the loop has no
        // jump.
        float sob = MathF.Abs(MathF.Sin(a)), shake = MathF.Sin(4f * a);
        p[RigJoint.Torso] = new Vector3(12f + 5f * sob, 0f, 2.5f * shake);
        p[RigJoint.Head] = new Vector3(16f + 4f * sob, 0f, -3f * shake);
        // The arms come up in front and slightly inwards (negative z), and the sharp elbow bend on
        // the next line folds the hands back to the face. The shoulders rise with the sob to
        // follow the bowing head.
        p.Pair(RigJoint.ShoulderL, new Vector3(-108f - 6f * sob, 0f, -4f), new Vector3(-108f - 6f * sob, 0f, -4f));
        p.Pair(RigJoint.ElbowL, new Vector3(-118f, 0f, 0f), new Vector3(-118f, 0f, 0f));
        p.Pair(RigJoint.HipL, new Vector3(-4f, 0f, 1f), new Vector3(-4f, 0f, 1f));
        p.Pair(RigJoint.KneeL, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 0f));
        p.EyesClosed = 1f;
    }

    /// <summary>Arms cradling something held against the chest, rocking it side to side.</summary>
    private static void Hold(float a, PoseBuffer p)
    {
        float s = MathF.Sin(a);
        p[RigJoint.Body] = new Vector3(0f, 0f, 3f * s);
        p[RigJoint.Torso] = new Vector3(-3f, 7f * s, -2f * s);
        p[RigJoint.Head] = new Vector3(16f, -4f * s, 5f * s);
        p.Pair(RigJoint.ShoulderL, new Vector3(-42f, 0f, -6f), new Vector3(-48f, 0f, -6f));
        // Negative y turns the forearms inwards across the chest. The two arms have slightly
        // different angles, so they don't mirror each other around what is held.
        p.Pair(RigJoint.ElbowL, new Vector3(-78f, -30f, 0f), new Vector3(-70f, -30f, 0f));
        p.Pair(RigJoint.HipL, new Vector3(0f, 4f, 4f), new Vector3(0f, 4f, 4f));
        p.Pair(RigJoint.KneeL, new Vector3(4f + 3f * s, 0f, 0f), new Vector3(4f - 3f * s, 0f, 0f));
    }

    /// <summary>
    /// Loops a jab with the right arm while the left stays folded as a guard.
    /// </summary>
    private static void Punch(float a, PoseBuffer p)
    {
        // Cutting off the negative half of the sine puts the jab in the first half of the cycle
        // and leaves the second half as a pause in guard.
        float jab = Positive(MathF.Sin(a));
        p.Pair(RigJoint.ShoulderL, new Vector3(-70f, 0f, 12f), new Vector3(-40f - 50f * jab, 0f, 10f));
        // At full jab the right elbow opens from -110 to -5 degrees while its shoulder goes from
        // -40 to -90, so the arm ends nearly straight and level.
        p.Pair(RigJoint.ElbowL, new Vector3(-110f, 0f, 0f), new Vector3(-110f + 105f * jab, 0f, 0f));
        p.Pair(RigJoint.HipL, new Vector3(-18f, 0f, 6f), new Vector3(16f, 0f, 6f));
        p.Pair(RigJoint.KneeL, new Vector3(18f, 0f, 0f), new Vector3(18f, 0f, 0f));
        // Negative y turns the chest left, which carries the right shoulder into the punch. The
        // head turns back by 14 degrees to keep facing forward.
        p[RigJoint.Torso] = new Vector3(8f, -22f * jab, 0f);
        p[RigJoint.Head] = new Vector3(-4f, 14f * jab, 0f);
        p.Shift = new Vector2(0f, 0.05f * jab);
    }

    /// <summary>A trip: pitched forward, arms flung out and a leg thrown ahead to catch the fall, then upright again.</summary>
    private static void Stumble(float t, PoseBuffer p)
    {
        float trip = Bump(t, 0.3f);
        // About four swings of the arms. The count need not be whole, because the trip envelope is
        // zero at both ends and silences them.
        float flail = MathF.Sin(t * 26f) * trip;
        p[RigJoint.Torso] = new Vector3(38f * trip, 0f, 6f * flail);
        p[RigJoint.Head] = new Vector3(-24f * trip, 0f, 0f);
        p.Pair(RigJoint.ShoulderL, new Vector3(-70f * trip + 35f * flail, 0f, 60f * trip), new Vector3(-70f * trip - 35f * flail, 0f, 60f * trip));
        p.Pair(RigJoint.ElbowL, new Vector3(-20f * trip, 0f, 0f), new Vector3(-20f * trip, 0f, 0f));
        p.Pair(RigJoint.HipL, new Vector3(-45f * trip, 0f, 3f), new Vector3(28f * trip, 0f, 3f));
        p.Pair(RigJoint.KneeL, new Vector3(25f * trip, 0f, 0f), new Vector3(50f * trip, 0f, 0f));
        p.Shift = new Vector2(0f, 0.12f * trip);
    }

    /// <summary>A fall flat on the face: tipping over in the first half, then lying with a kick of the feet.</summary>
    private static void Fall(float t, PoseBuffer p)
    {
        // Squaring makes the topple gather speed: at t = 0.225, half way through, the body has
        // tipped only 21 of its 84 degrees. From 0.45 on it stays down.
        float down = EaseIn(Math.Clamp(t / 0.45f, 0f, 1f));
        // One full kick cycle starts from zero on landing, and the fade by 1 - t brings it to rest
        // at the end, where the one-shot holds its pose.
        float kick = t > 0.45f ? MathF.Sin((t - 0.45f) / 0.55f * MathF.PI * 2f) * (1f - t) : 0f;
        p[RigJoint.Body] = new Vector3(84f * down, 0f, 0f);
        p[RigJoint.Head] = new Vector3(-45f * down, 0f, 0f);
        p.Pair(RigJoint.ShoulderL, new Vector3(-150f * down, 0f, 35f * down), new Vector3(-150f * down, 0f, 35f * down));
        p.Pair(RigJoint.ElbowL, new Vector3(-10f, 0f, 0f), new Vector3(-10f, 0f, 0f));
        p.Pair(RigJoint.HipL, new Vector3(6f * down, 0f, 6f * down), new Vector3(6f * down, 0f, 6f * down));
        p.Pair(RigJoint.KneeL, new Vector3(30f * down + 35f * kick, 0f, 0f), new Vector3(30f * down - 35f * kick, 0f, 0f));
        p.Shift = new Vector2(0f, 0.35f * down);
        p.EyesClosed = down;
    }

    /// <summary>
    /// Leaning in with closed eyes, arms raised wide for a hug so they pass round the partner rather than through
    /// them, one foot popping up behind.
    /// </summary>
    private static void Kiss(float t, PoseBuffer p)
    {
        // Reaches 1 at t = 0.4 and stays there, so the lean is held for the rest of the motion.
        float k = SmoothStep(Math.Clamp(t / 0.4f, 0f, 1f));
        p[RigJoint.Torso] = new Vector3(12f * k, 0f, 0f);
        p[RigJoint.Head] = new Vector3(6f * k, 0f, -10f * k);
        p.Pair(RigJoint.ShoulderL, new Vector3(-100f * k, 0f, 18f + 20f * k), new Vector3(-100f * k, 0f, 18f + 20f * k));
        p.Pair(RigJoint.ElbowL, new Vector3(-30f * k, 0f, 0f), new Vector3(-30f * k, 0f, 0f));
        p.Pair(RigJoint.HipL, new Vector3(-4f * k, 0f, 2f), new Vector3(12f * k, 0f, 2f));
        // Only the right knee folds, to 80 degrees, with its thigh swung slightly back; that lifts
        // the foot behind while the left leg stands.
        p.Pair(RigJoint.KneeL, new Vector3(4f, 0f, 0f), new Vector3(80f * k, 0f, 0f));
        p.EyesClosed = k;
    }

    /// <summary>A comic brush-off: both palms push out, a little hop back, nose in the air, then arms folded.</summary>
    private static void Kick(float t, PoseBuffer p)
    {
        // Rises until 0.35, holds until 0.6 and fades by 1. The huff starts at 0.45, before the
        // push lets go, so the arms pass into the fold without dropping between the two.
        float push = t < 0.35f ? SmoothStep(t / 0.35f) : t < 0.6f ? 1f : 1f - SmoothStep((t - 0.6f) / 0.4f);
        float huff = SmoothStep(Math.Clamp((t - 0.45f) / 0.3f, 0f, 1f));
        // Remapped to run from t = 0.2 to 0.5 with its top at 0.35, the moment the push reaches
        // full stretch.
        float hop = Bump(Math.Clamp((t - 0.2f) / 0.3f, 0f, 1f), 0.5f);
        p.Pair(RigJoint.ShoulderL, new Vector3(-85f * push - 40f * huff, 0f, 12f), new Vector3(-85f * push - 40f * huff, 0f, 12f));
        p.Pair(RigJoint.ElbowL, new Vector3(-10f * push - 100f * huff, 0f, 0f), new Vector3(-10f * push - 100f * huff, 0f, 0f));
        p.Pair(RigJoint.HipL, new Vector3(-6f * hop, 0f, 4f), new Vector3(10f * hop, 0f, 4f));
        p.Pair(RigJoint.KneeL, new Vector3(10f * hop, 0f, 0f), new Vector3(24f * hop, 0f, 0f));
        p[RigJoint.Torso] = new Vector3(10f * push - 8f * huff, 0f, 0f);
        p[RigJoint.Head] = new Vector3(-22f * huff, 25f * huff, 0f);
        p.Lift = 0.08f * hop;
        p.EyesClosed = huff;
    }

    /// <summary>Crouch, spring up with arms high and knees tucked, land softly.</summary>
    private static void Jump(float t, PoseBuffer p)
    {
        // Sinks until 0.2, releases by 0.3, then dips again from 0.85 to absorb the landing,
        // deepest near 0.895.
        float crouch = t < 0.2f ? SmoothStep(t / 0.2f) : t < 0.3f ? 1f - (t - 0.2f) / 0.1f : t > 0.85f ? Bump((t - 0.85f) / 0.15f, 0.3f) : 0f;
        // Half a sine from 0.25 to 0.85, highest at 0.55. It begins while the crouch is still half
        // released, so the legs' push runs into the take-off.
        float air = t is > 0.25f and < 0.85f ? MathF.Sin((t - 0.25f) / 0.6f * MathF.PI) : 0f;
        p.Pair(RigJoint.HipL, new Vector3(-35f * crouch - 40f * air, 0f, 4f), new Vector3(-35f * crouch - 40f * air, 0f, 4f));
        p.Pair(RigJoint.KneeL, new Vector3(60f * crouch + 70f * air, 0f, 0f), new Vector3(60f * crouch + 70f * air, 0f, 0f));
        p.Pair(RigJoint.ShoulderL, new Vector3(25f * crouch, 0f, 10f + 140f * air), new Vector3(25f * crouch, 0f, 10f + 140f * air));
        p.Pair(RigJoint.ElbowL, new Vector3(-20f, 0f, 0f), new Vector3(-20f, 0f, 0f));
        p[RigJoint.Torso] = new Vector3(20f * crouch - 6f * air, 0f, 0f);
        p[RigJoint.Head] = new Vector3(-10f * air, 0f, 0f);
        p.Lift = 0.45f * air;
    }

    /// <summary>A comic pratfall: bowled over backwards onto the bottom, arms windmilling, legs bicycling in the air.</summary>
    private static void Hit(float t, PoseBuffer p)
    {
        float down = SmoothStep(Math.Clamp(t / 0.35f, 0f, 1f));
        // The fade leaves a factor of 0.2 at the end, but 22 radians is almost exactly seven half
        // turns, so the sine is near zero there. Another rate could leave the held pose with limbs
        // caught in mid-swing.
        float wheel = MathF.Sin(t * 22f) * down * (1.2f - t);
        p[RigJoint.Body] = new Vector3(-30f * down, 0f, 0f);
        p[RigJoint.Torso] = new Vector3(-10f * down, 0f, 4f * wheel);
        p[RigJoint.Head] = new Vector3(18f * down, 0f, -8f * wheel);
        p.Pair(RigJoint.ShoulderL, new Vector3(-40f * down + 60f * wheel, 0f, 70f * down), new Vector3(-40f * down - 60f * wheel, 0f, 70f * down));
        p.Pair(RigJoint.ElbowL, new Vector3(-25f * down, 0f, 0f), new Vector3(-25f * down, 0f, 0f));
        p.Pair(RigJoint.HipL, new Vector3(-86f * down + 25f * wheel, 0f, 8f), new Vector3(-86f * down - 25f * wheel, 0f, 8f));
        // The knee term opposes the hip term: at wheel = 1 the left thigh drops to -61 degrees as
        // its knee opens to 15, while the right thigh tucks to -111 and its knee closes to 75.
        // That makes the pedalling.
        p.Pair(RigJoint.KneeL, new Vector3(45f * down - 30f * wheel, 0f, 0f), new Vector3(45f * down + 30f * wheel, 0f, 0f));
        p.Shift = new Vector2(0f, -0.2f * down);
        p.Lift = -0.3f * down;
        p.EyesClosed = down;
    }

    /// <summary>Off a ledge: arms thrown up and windmilling, legs pedalling the air, then a bent-kneed landing.</summary>
    private static void Drop(float t, PoseBuffer p)
    {
        // Starts at 1, so the first sample is already airborne with the arms up; it fades between
        // 0.6 and 0.85.
        float air = 1f - SmoothStep(Math.Clamp((t - 0.6f) / 0.25f, 0f, 1f));
        // Begins as the air term starts to fade and is deepest at t = 0.74, so the knees are
        // already giving while the arms come down.
        float land = Bump(Math.Clamp((t - 0.6f) / 0.4f, 0f, 1f), 0.35f);
        // Two and a half turns over the motion. The cosine runs a quarter turn ahead of the sine,
        // so elbows and knees bend out of step with the limb swings and the paths look circular.
        float wheel = t * MathF.Tau * 2.5f, s = MathF.Sin(wheel), c = MathF.Cos(wheel);
        p.Pair(RigJoint.ShoulderL, new Vector3(-40f * s * air, 0f, 30f + 120f * air), new Vector3(40f * s * air, 0f, 30f + 120f * air));
        p.Pair(RigJoint.ElbowL, new Vector3(-20f - 20f * Positive(c) * air, 0f, 0f), new Vector3(-20f - 20f * Positive(-c) * air, 0f, 0f));
        p.Pair(RigJoint.HipL, new Vector3((-30f * s - 15f) * air - 35f * land, 0f, 5f), new Vector3((30f * s - 15f) * air - 35f * land, 0f, 5f));
        p.Pair(RigJoint.KneeL, new Vector3(40f + 30f * Positive(c) * air + 45f * land, 0f, 0f), new Vector3(40f + 30f * Positive(-c) * air + 45f * land, 0f, 0f));
        p[RigJoint.Torso] = new Vector3(-10f * air + 20f * land, 0f, 4f * s * air);
        p[RigJoint.Head] = new Vector3(-15f * air, 0f, 0f);
        p.Lift = 0.15f * air;
    }

    /// <summary>A grab in mid-stride: one step while bending to scoop something up with the right hand, then upright.</summary>
    private static void Grab(float t, PoseBuffer p)
    {
        float bend = Bump(t, 0.45f), s = MathF.Sin(t * MathF.Tau);
        p.Pair(RigJoint.HipL, new Vector3(-26f * s - 12f * bend, 0f, 2f), new Vector3(26f * s - 12f * bend, 0f, 2f));
        // A knee bends while its own thigh swings forward: the left one while the cosine is
        // positive, the right one while it is negative. Both gain up to 20 degrees from the stoop.
        p.Pair(RigJoint.KneeL, new Vector3(8f + 30f * Positive(MathF.Cos(t * MathF.Tau)) + 20f * bend, 0f, 0f),
            new Vector3(8f + 30f * Positive(-MathF.Cos(t * MathF.Tau)) + 20f * bend, 0f, 0f));
        p.Pair(RigJoint.ShoulderL, new Vector3(20f * s, 0f, 10f + 15f * bend), new Vector3(-75f * bend, 0f, 12f));
        p.Pair(RigJoint.ElbowL, new Vector3(-25f, 0f, 0f), new Vector3(-10f * bend, 0f, 0f));
        p[RigJoint.Torso] = new Vector3(34f * bend, 12f * bend, 0f);
        p[RigJoint.Head] = new Vector3(-12f * bend, 0f, 0f);
    }

    /// <summary>A quick snatch to one side at a run: the arm shoots out, the body leans after it, the hand comes back.</summary>
    private static void Reach(float t, bool right, PoseBuffer p)
    {
        float grab = Bump(t, 0.35f), s = MathF.Sin(t * MathF.Tau);
        // Flips the turn and tilt for the chosen side. Positive y turns right but positive z tips
        // left, hence the opposite signs in the torso: reaching right gives 18 and -14 at the
        // peak.
        float side = right ? 1f : -1f;
        p.Pair(RigJoint.HipL, new Vector3(-40f * s, 0f, 2f), new Vector3(40f * s, 0f, 2f));
        p.Pair(RigJoint.KneeL, new Vector3(15f + 60f * Positive(MathF.Cos(t * MathF.Tau)), 0f, 0f),
            new Vector3(15f + 60f * Positive(-MathF.Cos(t * MathF.Tau)), 0f, 0f));
        // Arm angles are in each side's own terms, so the same vector serves either arm and only
        // its place in the pair changes.
        var reaching = new Vector3(-30f * grab, 0f, 15f + 70f * grab);
        var other = new Vector3(-30f * s, 0f, 10f);
        p.Pair(RigJoint.ShoulderL, right ? other : reaching, right ? reaching : other);
        p.Pair(RigJoint.ElbowL, new Vector3(right ? -70f : -10f, 0f, 0f), new Vector3(right ? -10f : -70f, 0f, 0f));
        p[RigJoint.Torso] = new Vector3(10f, 18f * side * grab, -14f * side * grab);
        p[RigJoint.Head] = new Vector3(4f, 20f * side * grab, 0f);
    }

    /// <summary>Rises from 0 to 1 at <paramref name="peak"/> and falls back to 0 at 1.</summary>
    private static float Bump(float t, float peak)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The peak must be below 1, or t = 1 would divide zero by zero. With a peak of 0.3, both t
        // = 0.15 and t = 0.65 give 0.5.
        return t < peak ? SmoothStep(t / peak) : 1f - SmoothStep((t - peak) / (1f - peak));
    }

    /// <summary>
    /// An S-curve with no slope at either end, so stages start and stop without a jerk: 0.25 gives
    /// about 0.16 and 0.5 gives 0.5. Clamping lets callers pass progress that overruns its stage.
    /// </summary>
    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Slow at first and fastest at 1. It does not clamp, so the caller must keep t within 0 to 1,
    /// as Fall does.
    /// </summary>
    private static float EaseIn(float t) => t * t;
}
