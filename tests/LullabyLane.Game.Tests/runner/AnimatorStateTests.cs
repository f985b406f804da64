/*
 * Checks the animator controllers of the mother and the baby against the trigger and bool names
 * the run uses. Character puts a controller on a bare object, and the tests set a parameter, let
 * time pass and ask which state is playing. Names are matched as strings, so a renamed parameter
 * or state shows up here.
 */
using LullabyLane.Engine.Animation;
using LullabyLane.Game.Content.Rigs;

namespace LullabyLane.Game.Tests.Runner;

public sealed class AnimatorStateTests : GameFixture
{
    private Animator Character(AnimatorController controller)
    {
        var obj = World.CreateObject(controller.Name);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        Host.Step();
        return animator;
    }

    /// <summary>
    /// Each row holds the character, the trigger and the state it must reach. The last two often
    /// differ: "PicknWalk" plays "Grab" and "Falling" plays "Drop".
    /// </summary>
    public static TheoryData<string, string, string> Triggers => new()
    {
        { "Mother", "Walk", "Walk" }, { "Mother", "Idle", "Idle" }, { "Mother", "Stumble", "Stumble" }, { "Mother", "Falling", "Drop" },
        { "Mother", "PicknWalk", "Grab" }, { "Mother", "HoldRocket", "Hold" }, { "Mother", "Drunk", "Dizzy" },
        { "Mother", "BootyDance", "Dance" }, { "Mother", "Jump", "Jump" }, { "Mother", "Run", "Run" },
        { "Baby", "Crawl", "Crawl" }, { "Baby", "fly", "Fly" }, { "Baby", "CarSit", "Sit" }, { "Baby", "SadWalk", "SadWalk" },
        { "Baby", "CatWalk", "CatWalk" }, { "Baby", "Walk", "Walk" }, { "Baby", "Run", "Run" }, { "Baby", "Falling", "Drop" },
        { "Baby", "HoldRocket", "Hold" }, { "Baby", "die", "Fall" },
    };

    /// <summary>
    /// Any name other than "Mother" selects the baby, so a misspelt row would test the wrong
    /// controller.
    /// </summary>
    private static AnimatorController Of(string who) => who == "Mother" ? CharacterAnimations.Mother : CharacterAnimations.Baby;

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Each_trigger_the_run_sets_plays_its_pose(string who, string trigger, string state)
    {
        var animator = Character(Of(who));
        // The start state is chosen to differ from the expected one. A row that expects Walk
        // begins in Run and the others begin in Walk, so a trigger that does nothing fails the
        // test.
        animator.Play(state == "Walk" ? "Run" : "Walk");
        Host.Step();
        animator.SetTrigger(trigger);
        Host.RunSeconds(0.3f);
        Assert.True(animator.IsInState(state), $"{who} after \"{trigger}\" is in {animator.CurrentState}");
    }

    [Theory]
    [InlineData("PickR", "ReachRight")]
    [InlineData("PickL", "ReachLeft")]
    [InlineData("Cry", "Cry")]
    public void The_babys_bools_play_their_pose(string flag, string state)
    {
        var baby = Character(CharacterAnimations.Baby);
        baby.Play("Run");
        baby.SetBool(flag, true);
        Host.RunSeconds(0.2f);
        Assert.True(baby.IsInState(state));
    }

    [Fact]
    public void A_reach_let_go_in_time_plays_once_and_runs_on()
    {
        var baby = Character(CharacterAnimations.Baby);
        baby.Play("Run");
        baby.SetBool("PickR", true);
        // The flag is held for the time the player's movement allows for a pick and then cleared.
        // After a further ReachSeconds the baby must be back in Run, not reaching a second time.
        Host.RunSeconds(Game.Runner.PlayerMovement.PickSeconds);
        baby.SetBool("PickR", false);
        Host.RunSeconds(CharacterAnimations.ReachSeconds);
        Assert.True(baby.IsInState("Run"));
    }

    /// <summary>
    /// A missing parameter gives null, which is not Float, so the test fails on a removed parameter
    /// as well as on a changed type.
    /// </summary>
    [Fact]
    public void The_mothers_walk_style_is_the_float_val() =>
        Assert.Equal(AnimatorParameterType.Float, CharacterAnimations.Mother.FindParameter("val")?.Type);
}
