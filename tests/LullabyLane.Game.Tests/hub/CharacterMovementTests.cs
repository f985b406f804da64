/*
 * Feeds scripted keys, pad pushes and touches to the hub character and measures the stick, the
 * body's velocity, the facing, the animator and the camera. Input passes from the scripted device
 * to the on-screen joystick and from there to ThirdPersonMovement, so a test steps a few frames
 * before it reads a result. Every frame is 0.02 s, which is why the turning is checked per frame
 * and the distances over seconds. OpenHub must come first, since the helper properties look the
 * character up through the hub's manager.
 */
using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Hub;

namespace LullabyLane.Game.Tests.Hub;

/// <summary>The hub character on the stick, whichever way the stick is pushed: a thumb, the keys or a pad.</summary>
public sealed class CharacterMovementTests : HubFixture
{
    private ThirdPersonMovement Walk => Character.Object.GetComponent<ThirdPersonMovement>()!;

    private Joystick Stick => Walk.joystick!;

    private Animator Anim => Walk.anim!;

    /// <summary>
    /// Degrees about the vertical axis: 0 faces +Z and 90 faces +X, the direction of a full push to
    /// the right.
    /// </summary>
    private float Yaw => Angles.FromQuaternion(Character.Rotation).Y;

    [Fact]
    public void Full_right_turns_a_fortieth_of_the_way_each_frame_while_walking_at_full_speed_along_the_facing()
    {
        OpenHub();
        Input.KeyDown(Key.Right);
        Hub.Step(2);
        Assert.Equal((1f, 0f), (Stick.Horizontal, Stick.Vertical));
        Assert.Equal(HubScene.WalkSpeed, Walk.rBody!.Velocity.Length(), 3);

        // From yaw 0 the first step would add 2.25 degrees, and each later one a little less.
        // After these 28 steps about 49 % of the turn left at the start still remains, so the
        // facing and the stick clearly differ when the velocity is compared with the facing below.
        for (int frames = 3; frames <= 30; frames++)
        {
            float before = Yaw;
            Hub.Step();
            // Each step closes 2.5 % of what is left of the quarter turn.
            Assert.Equal((90f - before) * 0.025f, Yaw - before, 1);
        }
        var facing = Vector3.Transform(Vector3.UnitZ, Character.Rotation);
        Assert.Equal(Vector3.Normalize(facing) * HubScene.WalkSpeed, Walk.rBody!.Velocity, new Near(0.05f));
        Assert.True(Anim.GetBool(ThirdPersonMovement.MovingParameter));
        Assert.Equal(1f, Anim.Speed, 3);
    }

    [Fact]
    public void Letting_go_stops_at_once_keeps_the_facing_and_plays_the_idle_at_normal_speed()
    {
        OpenHub();
        Input.KeyDown(Key.Right).Hold(20).KeyUp(Key.Right);
        // The press, the twenty held frames and the release have all been played by now, so the
        // yaw taken next is the one that must stay.
        Hub.Step(22);
        float yaw = Yaw;
        Hub.Step(3);
        Assert.Equal(Vector3.Zero, Walk.rBody!.Velocity);
        Assert.Equal(yaw, Yaw, 3);
        Assert.Equal((false, 1f), (Anim.GetBool(ThirdPersonMovement.MovingParameter), Anim.Speed));
        Assert.Equal(0f, Stick.Handle!.AnchoredPosition.Length());
    }

    [Theory]
    [InlineData(0.5f, HubScene.WalkSpeed / 2)]
    [InlineData(1f, HubScene.WalkSpeed)]
    public void A_pad_stick_pushed_part_way_walks_and_animates_at_that_share(float push, float speed)
    {
        OpenHub();
        Input.Stick(new Vector2(0f, push));
        Hub.Step(3);
        Assert.Equal(push, Stick.Vertical, 3);
        Assert.Equal(speed, Walk.rBody!.Velocity.Length(), 3);
        Assert.Equal(push, Anim.Speed, 3);
        float z = Character.Position.Z;
        Hub.RunSeconds(1f);
        Assert.Equal(z + speed, Character.Position.Z, 1);
    }

    [Fact]
    public void Pushed_diagonally_into_a_hedge_the_character_slides_along_it_without_losing_speed()
    {
        OpenHub();
        Character.Position = new Vector3(0f, 0f, -1f);
        // Facing the hedge from the start spares the slow turn, which would otherwise bend the
        // path on the way there.
        Character.Rotation = Angles.LookRotation(new Vector3(1f, 0f, -1f));
        // Dividing by the root of two makes the push one unit long, so this is a full-speed walk
        // and not a faster one.
        Input.Stick(new Vector2(1f, -1f) / MathF.Sqrt(2f));
        // The front hedge's face is at z = -2.15 and the solid capsule is 0.35 thick.
        Assert.True(Hub.RunUntil(() => Character.Position.Z < -1.75f, 2f), "the character never reached the front hedge");
        Hub.Step(2);
        float x = Character.Position.X;
        Hub.RunSeconds(0.5f);
        // Only the part of the walk along the hedge is left, WalkSpeed / √2, for half a second. In
        // depth the centre rests at -2.15 + 0.35 = -1.80, and the range below allows 0.05 either
        // way.
        Assert.Equal(x + 0.5f * HubScene.WalkSpeed / MathF.Sqrt(2f), Character.Position.X, 1);
        Assert.InRange(Character.Position.Z, -1.85f, -1.75f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_camera_keeps_its_offset_exactly_or_eases_behind_a_point_ahead(bool lerp)
    {
        OpenHub();
        Walk.lerp = lerp;
        Input.KeyDown(Key.Up);
        Hub.RunSeconds(2f);
        var camera = Walk.playerCamera!.Position;
        var rigid = Character.Position + HubScene.CameraOffset;
        if (!lerp) Assert.Equal(rigid, camera);
        else
        {
            // Easing lags behind a walker, so it sits behind the aim point two units ahead of the character.
            Assert.InRange(camera.Z, rigid.Z - 4f, rigid.Z + Walk.LerpingDistance);
            Assert.NotEqual(rigid, camera);
        }
    }

    [Fact]
    public void A_thumb_on_the_stick_wins_over_the_keys()
    {
        OpenHub();
        // The stick's screen rectangle is read before any touch, so the layout has to be brought
        // up to date first or the press could miss it.
        Hub.World.System<UISystem>().Refresh();
        var rect = Stick.Rect.ScreenRect;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        // The drag ends half the stick's width to the left, a full push of -1, and the touch is
        // not released. The key alone would give +1, so the sign shows which input won.
        Input.Press(centre).DragTo(centre + new Vector2(-rect.Width / 2f, 0f), 5).KeyDown(Key.Right);
        Hub.Step(8);
        Assert.True(Stick.IsHeld);
        Assert.Equal(-1f, Stick.Horizontal, 2);
    }
}
