/*
 * Checks what a knock sets off: a pulse, a sound and, for a bad one, the squash and the bar's
 * flash. Two tests call Player.Impact directly on a built track, and the last one walks the runner
 * into a real hurdle to show that the collision leads to the same response. Pulses and sounds are
 * read from the fixture's records.
 */
using System.Numerics;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Tests.Track;
using LullabyLane.Game.Track.Bar;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Tests.Runner;

/// <summary>A knock is felt four ways: the camera's shake (a pulse), her squash, the bar's flash and a sound.</summary>
public sealed class ImpactTests : TrackFixture
{
    [Theory]
    // bad, strength, the sound it makes
    [InlineData(false, PlayerMovement.GateKnock, "Pick3")]
    [InlineData(true, PlayerMovement.BadPickKnock, "Curse2")]
    [InlineData(true, PlayerMovement.StumbleKnock, "Curse4")]
    [InlineData(true, PlayerMovement.DeadlyKnock, "Curse4")]
    public void A_knock_shakes_the_camera_and_a_bad_one_squashes_her_and_flashes_the_bar(bool bad, float strength, string sound)
    {
        BuildTrack();
        // The bar's frame, as the run's screen gives it one.
        var frame = Bar.GetComponent<Image>() ?? Bar.Object.AddComponent<Image>();
        var body = Player.Motheranim!.Transform;
        // Taken before the knock, as the rest state that both the change and the recovery are
        // measured against.
        var (restColor, restScale) = (frame.Color, body.LocalScale);

        Player.Impact(bad, strength);
        Host.Step(3);
        // Pulse length grows with strength from a base of 30: a strength of 0.5 would give 30 + 60
        // = 90.
        Assert.Equal((int)(30f + 120f * strength), Pulses.Pulses[^1]);
        Assert.Equal(1, Played(sound));
        // Comparing with bad covers both directions: a bad knock must change the colour, and a
        // good one must leave it alone.
        Assert.Equal(bad, frame.Color != restColor);
        Assert.Equal(bad, body.LocalScale.Y < restScale.Y - 1e-3f);

        // Once the flash time has passed, colour and scale must be back exactly, or repeated
        // knocks would add up.
        Host.RunSeconds(BarHandler.FlashSeconds + 0.1f);
        Assert.Equal(restColor, frame.Color);
        Assert.Equal(restScale, body.LocalScale);
    }

    [Fact]
    public void With_vibration_off_the_camera_keeps_still_while_the_rest_still_answers()
    {
        BuildTrack();
        // Only the pulse depends on this setting; the squash below must still happen.
        GameData.Vibration = 0;
        Player.Impact(bad: true, PlayerMovement.StumbleKnock);
        Host.Step();
        Assert.Empty(Pulses.Pulses);
        Assert.NotEqual(Vector3.One, Player.Motheranim!.Transform.LocalScale);
    }

    [Fact]
    public void Running_into_a_stumble_hurdle_is_a_strong_knock()
    {
        BuildTrack();
        World.Instantiate(TrackPieceTemplates.Hurdle(World, HurdleType.Stumble, -0.2f, null).Object, new Vector3(0f, 0f, 4f), Quaternion.Identity);
        Host.Step();
        // She starts two units short of the hurdle at Z 4 and walks through it to 4.5, so the
        // contact comes from movement.
        PlaceRunner(0f, 2f);
        WalkTo(0f, 4.5f);
        Assert.Contains((int)(30f + 120f * PlayerMovement.StumbleKnock), Pulses.Pulses);
        Assert.Equal(1, Played("Curse4"));
    }
}
