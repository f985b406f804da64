using System.Globalization;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Analytics;

/// <summary>
/// Every analytics event the game sends, with its exact name and data, built from the level counters at the
/// moment of sending. Call sites use these instead of writing names by hand.
/// </summary>
public static class AnalyticsEvents
{
    private static AnalyticsReporter Reporter => GameContext.Analytics;

    /// <summary>"LVL_" + visible level + "_" + visible sub-level, e.g. LVL_3_2.</summary>
    public static string LevelName =>
        "LVL_" + GameData.VisibleLevelId.ToString(CultureInfo.InvariantCulture) + "_" + GameData.VisibleSubLevelNo.ToString(CultureInfo.InvariantCulture);

    /// <summary>The run starts (first touch).</summary>
    public static void LevelStart() => Level("_Start", ProgressionStatus.Start, "_Start");

    /// <summary>The level is completed; sent before the counters move on.</summary>
    public static void LevelComplete() => Level("_Complet", ProgressionStatus.Complete, "_Complete");

    /// <summary>The level fails during the run.</summary>
    public static void LevelFail() => Level("_Fail", ProgressionStatus.Fail, "_Fail");

    /// <summary>The level fails at the ending.</summary>
    public static void LevelFailOnEnd() => Level("_FailEnd", ProgressionStatus.Fail, "_FailEnd");

    /// <summary>The player restarts from the fail screen at the ending.</summary>
    public static void RestartOnFail() => Reporter.CustomEvent(AnalyticsType.GameData, "Restart_End");

    public static void SpermStart() => Sperm("Start");

    public static void SpermFail() => Sperm("Fail");

    public static void SpermRevive() => Sperm("Revive");

    public static void SpermFinish() => Sperm("Finish");

    /// <summary>The device's memory class once the ad networks have started; <paramref name="gigabytes"/> is already rounded and clamped.</summary>
    public static void MemoryClass(int gigabytes)
    {
        string text = gigabytes.ToString(CultureInfo.InvariantCulture) + "GB";
        Reporter.CustomEvent(AnalyticsType.Extras, "Ram", text);
        Reporter.DesignEvent(nameof(AnalyticsType.Extras) + ":Ram:" + text);
    }

    /// <summary>A hub stall has been paid off.</summary>
    public static void StallUnlocked(string objectName) => Reporter.CustomEvent(AnalyticsType.Extras, "Idle", objectName + "_Unlocked");

    public static void UpgradeBoughtWithCoins(string upgradeName) => Reporter.CustomEvent(AnalyticsType.Extras, "Upgrade", upgradeName, "Coins");

    /// <summary>An upgrade paid by a rewarded video, after the reward.</summary>
    public static void UpgradePaidByVideo(string upgradeName) => Reporter.CustomEvent(AnalyticsType.Extras, "Upgrade", upgradeName, "Video");

    /// <summary>A hub cash video is asked for, before any reward.</summary>
    public static void CashVideoAsked(string buttonName) => Reporter.CustomEvent(AnalyticsType.Extras, "Idle", buttonName + "Rewarded");

    /// <summary>A hub item video is asked for, before any reward, with the item's current stage.</summary>
    public static void ItemVideoAsked(string buttonName, int itemIndex) =>
        Reporter.CustomEvent(AnalyticsType.Extras, "Idle", buttonName + "Rewarded", itemIndex.ToString(CultureInfo.InvariantCulture));

    private static void Level(string customSuffix, ProgressionStatus status, string progressionSuffix)
    {
        string name = LevelName;
        Reporter.CustomEvent(AnalyticsType.GameData, name, customSuffix);
        Reporter.ProgressionEvent(status, name + progressionSuffix);
    }

    private static void Sperm(string step) => Reporter.CustomEvent(AnalyticsType.GameData, LevelName + "_Sperm", step);
}
