/*
 * Opens the first level with the simulated memory on either side of the low-end limit, and checks
 * which dressing is switched on: the sparse roadside or the clouds.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;

namespace LullabyLane.Game.Tests.Level;

public sealed class LowEndDressingTests : GameFixture
{
    [Theory]
    [InlineData(4096, false)]
    [InlineData(2048, true)]
    public void A_low_end_device_keeps_a_sparse_roadside_instead_of_a_bare_field(int memoryMegabytes, bool lowEnd)
    {
        // Set before the game is installed, so that start-up already sees the device as it should
        // be.
        World.App.SystemInfo.SimulatedMemoryMegabytes = memoryMegabytes;
        GameBoot.Install(World);
        GameContext.Ads.Presenter = Presenter;
        World.Scenes.LoadAsync(GameScenes.LevelName(1));
        Assert.True(Host.RunUntil(() => GameManager.Instance is { State: LevelState.Menu }, 5f), "the level did not open");
        Host.Step(2);
        // Inactive objects are included because the row exists but is switched off at 4096 MB. Its
        // length is measured in both cases.
        var sparse = World.FindObjectsOfType<LowEndOnly>(includeInactive: true).Single().Object;
        Assert.Equal(lowEnd, sparse.ActiveSelf);
        Assert.Equal(!lowEnd, GameManager.Instance!.Clouds!.ActiveSelf);
        Assert.True(RoadsideTests.Span(sparse) is (< 0f, > LevelScene.SetLength - 40f), "the sparse row lines the whole track");
    }
}
