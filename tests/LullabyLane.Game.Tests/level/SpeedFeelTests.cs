using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;
using LullabyLane.Game.Tests.Endings;

namespace LullabyLane.Game.Tests.Level;

public sealed class SpeedFeelTests : LevelEndingFixture
{
    [Fact]
    public void A_boost_widens_the_view_and_shows_streaks_easing_in_and_out()
    {
        // A level that starts on its ramp: the first one opens with its dad scene, which halts her in a moment.
        Open(2);
        Input.Press(new System.Numerics.Vector2(270f, 600f)).Hold(2).Release();
        Assert.True(Host.RunUntil(() => Level.State == LevelState.Running, 1f));
        var feel = Level.MainCamera.GetComponent<SpeedFeel>()!;
        Host.RunSeconds(0.5f);
        float fov = Level.MainCamera.FieldOfView;
        Assert.Equal(0f, feel.Amount);
        Assert.Equal(0f, feel.Lines!.Alpha);

        Level.Player.DoBoost(1.5f, 1.5f, sound: false);
        Host.Step();
        Assert.InRange(Level.MainCamera.FieldOfView - fov, 0f, 2f); // eased in, not snapped
        Host.RunSeconds(1f);
        Assert.True(feel.Amount > 0.6f, $"the feel reached only {feel.Amount}");
        Assert.True(Level.MainCamera.FieldOfView > fov + 0.6f * SpeedFeel.WiderBy);
        Assert.Equal(feel.Amount, feel.Lines.Alpha);

        Host.RunSeconds(4f);
        Assert.Equal(0f, feel.Amount);
        Assert.Equal(fov, Level.MainCamera.FieldOfView, 3);
    }
}
