/*
 * Drives the world's clock frame by frame and checks how frame time turns into game time, real
 * time and fixed physics steps.
 */
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tests.Core;

public class ClockTests : Fixture
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        public float SeenDelta;
        protected override void OnPhysicsStep()
        {
            Steps++;
            // Keeps the delta seen in the latest step, which must be the fixed 0.02 s and not the
            // frame's length.
            SeenDelta = World.Time.DeltaTime;
        }
    }

    [Theory]
    [InlineData(1f, 60, 1f / 60f, 50)]   // one second at 60 fps: 50 steps of 0.02 s
    [InlineData(2f, 60, 1f / 60f, 100)]  // double speed owes twice the steps
    [InlineData(0f, 60, 1f / 60f, 0)]    // frozen time owes none
    [InlineData(1f, 2, 0.5f, 24)]        // two long frames: each capped at 0.25 s real time and 12 steps
    public void Physics_steps_follow_game_time_with_a_bounded_catch_up(float scale, int frames, float frameTime, int expectedSteps)
    {
        var counter = World.CreateObject("c").AddComponent<StepCounter>();
        World.Time.TimeScale = scale;
        for (int i = 0; i < frames; i++) World.RunFrame(frameTime);
        // Summing float frame times can leave the last step just short of due, hence the tolerance
        // of one. With 0 expected, the range still admits only 0.
        Assert.InRange(counter.Steps, expectedSteps - 1, expectedSteps);
        if (expectedSteps > 0) Assert.Equal(0.02f, counter.SeenDelta);
    }

    [Fact]
    public void Game_time_scales_and_real_time_does_not()
    {
        World.Time.TimeScale = 0.5f;
        Host.Step(60);
        Assert.Equal(0.5f, World.Time.Time, 3);
        Assert.Equal(1f, World.Time.UnscaledTime, 3);
        Assert.Equal(60, World.Time.FrameCount);
        // A negative scale is stored as 0, so game time can't run backwards.
        World.Time.TimeScale = -3f;
        Assert.Equal(0f, World.Time.TimeScale);
    }
}
