/*
 * Plays the ending in which the runner climbs stairs, with the bar fill or the costume deciding
 * how far she gets. Open, Finish and Climb run in that order and leave the ending either stopped
 * on a step or at the top with the ending screen up. A stopped climb is followed through the
 * folding stairs to the door; a full one goes through the prize wheel to one of three top scenes.
 * The tests share no state beyond the level that each one opens for itself.
 */
using LullabyLane.Game.Endings;

namespace LullabyLane.Game.Tests.Endings;

public sealed class StairsEndingTests : LevelEndingFixture
{
    private StairsEnding Ending => Level.stairsEnding!;

    /// <summary>Plays the climb until it stops or reaches the top.</summary>
    private void Climb()
    {
        // There are two ways out: the ending screen means the top, while a path tween that exists
        // but no longer plays means a stop. The index must also be above zero, so a tween idle
        // before the first step doesn't count.
        Assert.True(Host.RunUntil(() => Level.EndingScreen!.ActiveSelf || (Ending.pathTween is { IsPlaying: false } && Ending.evolutionIndex > 0), 16f),
            "the climb stops or reaches the top");
        Host.RunSeconds(0.1f);
    }

    /// <summary>
    /// In scene 2 the fill sets the steps: 0.2 gives 1, 0.24 to 0.566 give 2, and 0.57 gives 3. In
    /// scene 1 the same 0.9 gives 1 or 3 steps, depending on the costume.
    /// </summary>
    [Theory]
    // scene 2 makes over the baby, 1 raises it (the costume decides), 4 picks careers, 5 is the snatch run
    [InlineData(2, 0.2f, 2, 1)]
    [InlineData(2, 0.24f, 2, 2)]
    [InlineData(2, 0.566f, 2, 2)]
    [InlineData(2, 0.57f, 2, 3)]
    [InlineData(1, 0.9f, 1, 1)]
    [InlineData(1, 0.9f, 3, 3)]
    [InlineData(4, 0.5f, 2, 2)]
    [InlineData(5, 0.3f, 2, 2)]
    public void A_climb_that_was_not_earned_stops_folds_down_and_leaves_through_the_door(int scene, float fill, int costume, int steps)
    {
        Open(scene);
        Finish(fill, costume);
        Climb();
        Assert.Equal(steps, Ending.evolutionIndex);
        // Each step counts once: the points passed have switched themselves off, the rest still wait.
        var points = Ending.stair!.Object.GetComponentsInChildren<StairPoint>();
        // With steps = 2 the expected list is false, false, then true for each remaining point.
        Assert.Equal([.. Enumerable.Range(0, points.Count).Select(k => k >= steps)], points.Select(p => p.boxCollider!.Enabled));
        Assert.False(Ending.pathTween!.Value.IsPlaying);
        Assert.False(Ending.LastEndingPart!.ActiveSelf);
        Assert.All(Ending.Texts, t => Assert.False(t.ActiveSelf));
        // The index counts from one and the lists from zero, so after two steps only slot 1 is
        // shown, among the girls and the babies alike.
        Assert.Equal([.. Enumerable.Range(0, 4).Select(k => k == steps - 1)], Ending.Girls.Select(g => g.Object.ActiveSelf));
        Assert.Equal([.. Enumerable.Range(0, 4).Select(k => k == steps - 1)], Runner.evolutionbabies.Select(b => b.Object.ActiveSelf));

        Host.RunSeconds(1.2f);
        var stairs = Ending.stair!;
        // The fold level lies one top-step rise below the door height for this step. The other
        // stairs must be at or under it, and the last one a rise higher, level with the door.
        float level = stairs.Transform.Position.Y + Stairs.DoorHeights[steps - 1] - Stairs.TopStepRise;
        Assert.All(stairs.all[..^1], s => Assert.True(s.Position.Y <= level + 1e-3f, $"{s.Object.Name} at {s.Position.Y} is above the fold {level}"));
        Assert.Equal(level + Stairs.TopStepRise, stairs.all[^1].Position.Y, 3);
        Assert.Equal(Stairs.DoorHeights[steps - 1], stairs.DoorRamp!.Transform.LocalPosition.Y, 3);

        Assert.True(Host.RunUntil(() => Completed, 12f), "the pair reaches the door and the level completes");
        Assert.True(Ending.DoorAnim!.IsInState("Open"), "the door opened");
    }

    [Theory]
    // scene 1 raises the baby (an angel mother earns the top), 2 makes it over, 4 picks careers, 5 is the snatch run
    [InlineData(1, 4)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    public void At_the_top_the_grown_up_stands_alone_in_every_kind(int scene, int costume)
    {
        Open(scene);
        Finish(0.95f, costume);
        Climb();
        // The index is 3 here as it is for a climb stopped on the third step, so it can't tell the
        // two apart. The difference is the slot shown: 3 at the top, 2 after a stop.
        Assert.Equal(3, Ending.evolutionIndex);
        Assert.False(Runner.BabyAnim!.Object.ActiveSelf, "the baby she ran with is still on show");
        Assert.Equal([false, false, false, true], Runner.evolutionbabies.Select(b => b.Object.ActiveSelf));
        Assert.Equal("Stage Grown-up", Runner.evolutionbabies[3].Object.Name);
    }

    [Fact]
    public void A_full_bar_reaches_the_top_and_one_tap_after_the_wheel_opens_decides()
    {
        Open(2);
        Finish(0.95f);
        Climb();
        Assert.Equal(3, Ending.evolutionIndex);
        Assert.True(Level.EndingScreen!.ActiveSelf);
        Assert.True(Level.endingCam!.ActiveSelf);

        // This tap comes before canSpin is set, so the ending camera has to stay on.
        Tap();
        Assert.False(Ending.canSpin);
        Assert.True(Level.endingCam.ActiveSelf, "a tap before the wheel opens does nothing");

        Assert.True(Host.RunUntil(() => Ending.canSpin, 3f), "the wheel opens once the ending screen is up");
        var spin = Level.endingSpinPanel!;
        Assert.True(spin.Object.ActiveSelf);
        Host.RunSeconds(0.3f);
        Tap();
        float stopped = spin.arrow!.Rotation;
        Assert.False(Ending.canSpin);
        Assert.False(spin.arrowPlayer!.Enabled);
        Assert.False(Level.endingCam.ActiveSelf);
        Assert.Same(Runner.babiesHolder, Ending.cam!.LookAt);
        Assert.False(spin.Object.ActiveSelf);

        // The second tap must leave the stopped arrow alone, as the prize below is worked out from
        // that angle.
        Host.RunSeconds(0.5f);
        Tap();
        Assert.Equal(stopped, spin.arrow.Rotation);
        int prize = EndingSpin.PrizeAt(stopped);
        // The prize depends on where the arrow stood at the tap, so either route is accepted. Only
        // 5 waits for a choice on the action panel; the others complete unaided.
        if (prize == 5)
        {
            Assert.True(Host.RunUntil(() => Level.ActionPanel!.ActiveSelf, 8f), "the bed scene offers its four moments");
            Ending.Kiss();
            Assert.True(Ending.rotationCam!.ActiveSelf);
        }
        Assert.True(Host.RunUntil(() => Completed, 14f), $"the top scene for x{prize} completes the level");
    }

    /// <summary>
    /// 7 is no prize on the dial; it takes the same default path as 2.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(2)]
    [InlineData(7)]
    public void Every_prize_leads_to_its_top_scene_and_completes_the_level(int prize)
    {
        Open(5);
        Finish(0.95f);
        Climb();
        Assert.True(Host.RunUntil(() => Ending.canSpin, 3f));
        // SpinDecision is called directly here, so the flag that a tap would have cleared is
        // cleared by hand.
        Ending.canSpin = false;
        Ending.SpinDecision(prize);
        var scene = prize switch { 3 => Ending.Option1Path!, 5 => Ending.Option2Path!, _ => Ending.Option3Path! };
        Host.RunSeconds(StairsEnding.SceneWalkSeconds + 1.2f);
        // For 5 the holder may be up to 2.5 units from the path's end; for the others it must be
        // practically on it.
        Assert.True(System.Numerics.Vector3.Distance(scene.SmoothPoints[^1], Runner.babiesHolder!.Position) < (prize == 5 ? 2.5f : 0.05f));
        if (prize == 5)
        {
            Assert.True(Level.ActionPanel!.ActiveSelf);
            Assert.False(Completed);
            Ending.Kick();
        }
        Assert.True(Host.RunUntil(() => Completed, 8f));
    }
}
