/*
 * Follows one run in scene 1 through the breakable wall, from the runner's stop to the clearing up
 * of the bricks. The single test depends on its order: it starts the run, moves the runner close
 * to the wall, and then checks each stage at a set time after the stop. Values noted early
 * (stopping place, carried baby's height, palette mesh) are compared with later ones.
 */
using System.Numerics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Endings;

namespace LullabyLane.Game.Tests.Endings;

public sealed class WallBreakTests : LevelEndingFixture
{
    [Fact]
    public void The_runner_stops_at_the_wall_the_bricks_tumble_before_the_charging_baby_arrives_and_the_run_goes_on()
    {
        Open(1);
        var wall = World.FindObjectOfType<WallBreak>()!;
        Assert.NotNull(wall);
        // Kinematic bricks hold the wall up; their release is the moment the test times below.
        Assert.All(wall.bricks, b => Assert.True(b.IsKinematic));
        Assert.False(wall.Baby!.Object.ActiveSelf);
        var palette = wall.GetComponent<BonePaletteRenderer>()!;
        var drawn = palette.Mesh;

        Input.Press(new Vector2(270f, 600f)).Hold(2).Release();
        Host.RunSeconds(0.2f);
        var at = Runner.Transform.Position;
        // Four units short of the wall, the runner still has to reach it by running, so the stop
        // happens in the normal way.
        Runner.Transform.Position = new Vector3(0f, at.Y, wall.Transform.Position.Z - 4f);
        Assert.True(Host.RunUntil(() => Runner.TempStop, 3f), "the runner stops at the wall");
        float stoppedAt = Runner.Transform.Position.Z;
        Assert.True(wall.Baby.Object.ActiveSelf);
        Assert.Equal(Runner.Transform.Position.X, wall.Baby.Transform.Position.X, 3);
        float carried = Runner.BabyAnim!.Transform.Position.Y;

        // The bricks are still held at 0.75 seconds after the stop and loose at 0.85, while the
        // charging baby is still short of the wall's own origin.
        Host.RunSeconds(0.75f);
        Assert.All(wall.bricks, b => Assert.True(b.IsKinematic));
        Assert.True(Runner.BabyAnim.Transform.Position.Y > carried + 0.3f, "the carried baby flips up");
        Host.RunSeconds(0.1f);
        Assert.All(wall.bricks, b => Assert.False(b.IsKinematic));
        Assert.True(wall.Baby.Transform.LocalPosition.Z > 0.01f, "the bricks go before the charging baby reaches the wall");

        Host.RunSeconds(1f);
        // A brick counts as fallen when it lies less than half a unit above the wall's base; over
        // a third must have.
        Assert.True(wall.bricks.Count(b => b.Transform.Position.Y < wall.Transform.Position.Y + 0.5f) > wall.bricks.Length / 3, "the wall came down");
        Assert.Equal(stoppedAt, Runner.Transform.Position.Z, 2);
        Assert.True(Host.RunUntil(() => !Runner.TempStop, 1.5f), "the run goes on");
        Host.RunSeconds(1f);
        Assert.True(Runner.Transform.Position.Z > stoppedAt + 2f);
        Assert.False(wall.box!.Enabled);

        Host.RunSeconds(WallBreak.SettleSeconds);
        // After the settling time a brick is either disabled or kinematic again, so none is left
        // to the physics.
        Assert.All(wall.bricks, b => Assert.True(!b.Enabled || b.IsKinematic, "a loose brick is put away or stilled once the runner has gone"));
        Assert.All(wall.bricks.Where(b => b.Enabled), b => Assert.True(b.Transform.Position.Y > wall.Transform.Position.Y - WallBreak.LostDepth - 1f));
        Assert.Contains(wall.bricks, b => !b.Enabled);
        // Lost bricks fold to a point in the palette: one mesh drawn throughout, never a new one per brick.
        Assert.Same(drawn, palette.Mesh);
        Assert.All(wall.bricks.Where(b => !b.Enabled), b => Assert.Equal(Vector3.Zero, b.GetComponentInChildren<MeshRenderer>()!.Transform.LocalScale));
    }
}
