using LullabyLane.Engine.Core;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Flow;

/// <summary>
/// Tells the player, once a run, that their progress is not being kept: a data folder that cannot be written
/// (read-only, full, taken away) would otherwise show only in the log, and the player would find out at the next
/// launch, with the progress gone.
/// </summary>
public static class SaveTrouble
{
    public const string Notice = "Progress can't be saved on this device";

    public static void Watch(World world)
    {
        bool told = false;
        world.Store.SaveFailed += _ =>
        {
            if (told || !GameContext.IsInstalled) return;
            told = true;
            GameContext.Ads.ShowToast(Notice, ToastLength.Long);
        };
    }
}
