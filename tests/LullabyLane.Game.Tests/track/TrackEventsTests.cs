/*
 * Covers the links between the track and its level from both ends: a missing wire must stop the
 * level scene as it is built, and a pick that nobody listens for must be logged without touching
 * the bar. The first test builds a real level scene and breaks one link; the second uses
 * TrackFixture's level and walks the runner into a pickup.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Tests.Track;

/// <summary>The track tells its level what happened through the events the level scene wires; a wire left out shows.</summary>
public sealed class TrackEventsTests : TrackFixture
{
    /// <summary>
    /// Each name is also the text the error message must contain, so a row's name and the message
    /// have to change together.
    /// </summary>
    public static TheoryData<string, Action<GameManager>> Unwired => new()
    {
        { "player bar", level => level.playerBar = null! },
        { "runner", level => level.Player = null! },
        { "main camera", level => level.MainCamera = null! },
        { "costumes", level => level.playerBar.Costumes = null },
        { "drain", level => level.playerBar.LowestStepDrained -= level.LvlFail },
        { "costumes write", level => level.Player.motherCoustume!.Bar = null },
    };

    [Theory]
    [MemberData(nameof(Unwired))]
    public void A_level_scene_built_without_a_wire_the_track_needs_fails_as_it_is_built(string missing, Action<GameManager> unwire)
    {
        World.Scenes.Add("Unwired level", _ =>
        {
            var level = LevelBuilder.Build(World, LevelPlans.Of(World, 1));
            // The link is cut before the level object is activated, so the level wakes with it
            // already missing.
            unwire(level);
            level.Object.SetActive(true);
        });
        World.Scenes.LoadAsync("Unwired level");
        // The load only runs on the next step, so the exception surfaces here and not from
        // LoadAsync.
        var error = Assert.Throws<InvalidOperationException>(() => Host.Step());
        Assert.Contains(missing, error.Message);
    }

    [Fact]
    public void A_pick_with_no_level_listening_is_logged_and_changes_nothing()
    {
        BuildTrack();
        // Turned off only after BuildTrack, so the level itself starts fully wired.
        Level.GetComponent<TrackRules>()!.Enabled = false;
        var heart = World.CreateObject("Loose heart");
        heart.Transform.Position = new Vector3(0f, 0.5f, 5f);
        heart.AddComponent<Engine.Physics.BoxCollider>().IsTrigger = true;
        heart.AddComponent<Pickable>().onlyCollide = true;
        Host.Step();

        WalkTo(0f, 5f);
        Host.RunSeconds(0.4f);

        // Half is the fill the fixture's bar starts with.
        Assert.Equal(0.5f, Fill, 3);
        Assert.Contains(Log.Errors, e => e.Contains("Loose heart") && e.Contains("no level listening"));
    }
}
