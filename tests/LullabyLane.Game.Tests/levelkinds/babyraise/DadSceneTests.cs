using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.LevelKinds.BabyRaise;
using LullabyLane.Game.Tests.SpermRace;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.Tests.LevelKinds.BabyRaise;

/// <summary>The first level's opening as a player meets it: she runs into a dad, walks him to the sofa, the race runs, and she runs on.</summary>
public sealed class DadSceneTests : RaceFixture
{
    private DadSceneHandler Scene => Level.parentOfDad!.Object.GetComponent<DadSceneHandler>()!;

    [Theory]
    [InlineData(ItemType.Good, ClothCatergory.Good)]
    [InlineData(ItemType.Bad, ClothCatergory.Evil)]
    public void The_dad_she_runs_into_is_chosen_and_after_the_race_his_mark_moves_the_bar(ItemType mark, ClothCatergory costume)
    {
        OpenLevel();
        var runner = Level.Player;
        var dad = Scene.Dads.First(d => d.type == mark);
        // Lined up with him; no drag, so she runs straight into him.
        runner.Transform.Position = new Vector3(dad.Transform.Position.X, runner.Transform.Position.Y, runner.Transform.Position.Z);
        Tap();
        Assert.True(Host.RunUntil(() => runner.TempStop, 5f), "she never met a dad");
        Assert.All(Scene.Dads, d => Assert.False(d.collider!.Enabled));
        Assert.False(dad.holder!.Object.ActiveSelf);

        Assert.True(Host.RunUntil(() => Level.SpermGame!.Object.ActiveInHierarchy, 20f), "the sofa scene never led into the race");
        Assert.Equal(mark, Scene.tempType);
        Assert.False(Level.playerBar.Object.ActiveSelf);
        Assert.All(Scene.Dads, d => Assert.False(d.Object.ActiveSelf));
        Assert.Equal(DadSceneHandler.Closed, Scene.leftCurtain!.Transform.LocalScale.X, 3);

        // The good bot swims the race, through the better gate of each pair.
        World.System<Engine.Input.InputSystem>().Device = new Game.Bot.AutoplayBot(World, AutoplayStyle.Good);
        runner.Motheranim!.SetFloat("val", 0.5f);
        Assert.True(Host.RunUntil(() => !Level.SpermGame!.Object.ActiveSelf, 60f), "the race never ended");
        Assert.True(Host.RunUntil(() => !runner.TempStop, 4f), "the run did not resume after the race");
        // Her walk is neutral as she sets off, whatever it was; the new costume then brings its own.
        Assert.Equal(0f, runner.Motheranim.GetFloat("val"));
        Host.RunSeconds(1.5f);
        Assert.Equal(DadSceneHandler.Open, Scene.leftCurtain.Transform.LocalScale.X, 3);
        Assert.False(Scene.LoveSofa!.ActiveSelf);
        Assert.True(Level.playerBar.Object.ActiveSelf);
        Assert.Equal((int)costume, runner.motherCoustume!.index);
        Assert.Equal(LevelState.Running, Level.State);
        // She runs on from the sofa, back onto the track.
        float z = runner.Transform.Position.Z;
        Host.RunSeconds(1f);
        Assert.True(runner.Transform.Position.Z > z + 3f);
    }

    [Fact]
    public void She_walks_him_to_the_sofa_facing_the_way_they_go_and_they_turn_about_there()
    {
        OpenLevel();
        var runner = Level.Player;
        var dad = Scene.Dads.First(d => d.type == ItemType.Good);
        runner.Transform.Position = new Vector3(dad.Transform.Position.X, runner.Transform.Position.Y, runner.Transform.Position.Z);
        Tap();
        Assert.True(Host.RunUntil(() => runner.TempStop, 5f), "she never met a dad");
        int walked = 0;
        var last = runner.Transform.Position;
        // Every step of the walk goes the way both of them face.
        bool arrived = Host.RunUntil(() =>
        {
            var at = runner.Transform.Position;
            var step = at - last;
            last = at;
            if (step.LengthSquared() > 1e-6f && Scene.leftCurtain!.Transform.LocalScale.X <= DadSceneHandler.Open + 1e-3f)
            {
                walked++;
                var way = Vector3.Normalize(step);
                Assert.True(Vector3.Dot(runner.Transform.Forward, way) > 0.9f, $"she walks at {way} facing {runner.Transform.Forward}");
                Assert.True(Vector3.Dot(dad.Transform.Forward, way) > 0.9f, $"he walks at {way} facing {dad.Transform.Forward}");
            }
            return Scene.leftCurtain!.Transform.LocalScale.X > DadSceneHandler.Open + 1e-3f;
        }, 20f);
        Assert.True(arrived, "they never reached the sofa");
        Assert.True(walked > 30, $"the walk took only {walked} frames");
        Host.RunSeconds(DadData.TurnSeconds + 0.1f);
        // At the sofa they face back down the lane, as the sofa does.
        Assert.True(runner.Transform.Forward.Z < -0.95f, $"she faces {runner.Transform.Forward}");
        Assert.True(dad.Transform.Forward.Z < -0.95f, $"he faces {dad.Transform.Forward}");
    }

    [Theory]
    [InlineData(AutoplayStyle.Good, ItemType.Good)]
    [InlineData(AutoplayStyle.Bad, ItemType.Bad)]
    public void The_bot_runs_into_the_dad_its_style_looks_for(AutoplayStyle style, ItemType mark)
    {
        OpenLevel();
        World.System<Engine.Input.InputSystem>().Device = new Game.Bot.AutoplayBot(World, style);
        Assert.True(Host.RunUntil(() => Scene.Dads.All(d => !d.collider!.Enabled), 10f), "the bot met no dad");
        var chosen = Scene.Dads.Single(d => !d.holder!.Object.ActiveSelf);
        Assert.Equal(mark, chosen.type);
    }
}
