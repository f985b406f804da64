using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Flow;

public sealed class SaveTroubleTests : GameFixture
{
    [Fact]
    public void A_save_folder_that_cannot_be_written_is_told_to_the_player_once_a_run()
    {
        GameBoot.Install(World);
        GameContext.Ads.Presenter = Presenter;
        try
        {
            BlockTheFolder();
            GameData.Coins = 1;
            Assert.False(World.SaveStore());
            GameData.Coins = 2;
            Assert.False(World.SaveStore());
            Assert.Equal([SaveTrouble.Notice], Presenter.Toasts);

            // Working again for a while, then failing again: the player has been told already.
            File.Delete(DataFolder);
            Assert.True(World.SaveStore());
            Directory.Delete(DataFolder, recursive: true);
            BlockTheFolder();
            GameData.Coins = 3;
            Assert.False(World.SaveStore());
            Assert.Equal([SaveTrouble.Notice], Presenter.Toasts);
        }
        finally
        {
            if (File.Exists(DataFolder)) File.Delete(DataFolder);
            Directory.CreateDirectory(DataFolder);
        }
    }

    /// <summary>A file where the folder should be: no save goes in, as with a read-only folder, whoever runs the test (root included).</summary>
    private void BlockTheFolder()
    {
        if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        File.WriteAllText(DataFolder, "");
    }
}
