using LullabyLane.Engine.Core;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Endings;

namespace LullabyLane.Game.Flow;

// The level's end: the finish line's hand-over to the kind's ending, completion, the two fails, the paid revive and the restarts.
public sealed partial class GameManager
{
    /// <summary>Seconds between the finish line and the stairs ending.</summary>
    public const float StairsDelay = 1.5f;

    /// <summary>The runner reached the finish line: by the rules of the level's kind, fail at once or hand over to its ending.</summary>
    public void OnFinishLine()
    {
        // One finish per run: a second trigger would start a second ending.
        if (State != LevelState.Running) return;
        State = LevelState.Finish;
        GamePlayScreen.OrNull()?.SetActive(false);
        if (Player.IsAlive()) Player.TempStop = true;
        if (Kind.Stairs is not { } stairs)
        {
            State = LevelState.Ending;
            if (kissEnding.IsAlive()) kissEnding!.StartEnding();
            else WithoutEnding();
            // Only a bride level has the table: the outfit she ran in is kept for the wedding.
            brideMakeOverData.OrNull()?.dressUpd.OrNull()?.SetPrevious();
            return;
        }
        if (Player.IsAlive())
        {
            Player.ElectricTrail.OrNull()?.SetActive(false);
            Player.StopPlayer();
        }
        if (stairs.FailsAtFinish(BarFill, MotherCostume))
        {
            LvlFailOnEnd();
            return;
        }
        CallAfter(StairsDelay, () =>
        {
            if (State != LevelState.Finish) return;
            State = LevelState.Ending;
            if (stairsEnding.IsAlive()) stairsEnding!.OnPlayerStartMove();
            else WithoutEnding();
        });
    }

    // A scene without its ending would leave the run standing at the finish for good; it completes instead.
    private void WithoutEnding()
    {
        World.Log.Error($"Level '{Name}' has no ending for {levelType}; the level completes at the finish");
        LvlComplete(0f);
    }

    /// <summary>Completes the level: pays the coins now and, <paramref name="delayTime"/> seconds later, reports, advances the counters and opens the hub.</summary>
    public void LvlComplete(float delayTime)
    {
        // Paying twice or advancing the counters twice would skip a level.
        if (State is LevelState.Complete or LevelState.Failed or LevelState.FailedAtEnd) return;
        State = LevelState.Complete;
        GameData.AddCoins(TempTotalCash);
        // The burst is only the show of the payment above: the coins fly to the generator's own end point.
        coinGenerator.OrNull()?.Generate(null, -1);
        CallAfter(delayTime, FinishVisit);
    }

    /// <summary>The end of a completed visit: the win sound, the completion events, the counters in their order, then the
    /// chest panel when the key bar is full, the results, then the hub.</summary>
    public void FinishVisit()
    {
        SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.Win, 1f);
        // Sent before the counters move, so they name the level just played.
        AnalyticsEvents.LevelComplete();
        GameData.SubLevelNo = StoredNumber.Add(GameData.SubLevelNo, 1);
        GameData.VisibleSubLevelNo = StoredNumber.Add(GameData.VisibleSubLevelNo, 1);
        GameData.LevelNo = StoredNumber.Add(GameData.LevelNo, 1);
        GameData.VisibleLevelId = StoredNumber.Add(GameData.VisibleLevelId, 1);
        if (ChestKeys.Full && ChestBox.OrNull()?.GetComponent<ChestBoxController>() is { } chests)
        {
            chests.OnClosed = () => ShowResults(chests.TotalCash);
            ChestBox!.SetActive(true);
            return;
        }
        ShowResults(0);
    }

    // What the visit paid, counted up, before the hub.
    private void ShowResults(int chestCash)
    {
        if (Results.IsAlive()) Results!.Show(TempTotalCash, chestCash, () => SceneHandler.SwitchScene(true));
        else SceneHandler.SwitchScene(true);
    }

    /// <summary>Failure during the run: the pose freezes and the fail screen with its revive comes up.</summary>
    public void LvlFail()
    {
        // A second fail while the screen is up (several drains ending together) would report and sound twice.
        if (State is LevelState.Failed or LevelState.FailedAtEnd or LevelState.Complete) return;
        State = LevelState.Failed;
        Fail(animationSpeed: 0f, LvlFailscreen);
        AnalyticsEvents.LevelFail();
    }

    /// <summary>Failure at or after the finish: slow motion and the fail-at-end screen.</summary>
    public void LvlFailOnEnd()
    {
        if (State is LevelState.Failed or LevelState.FailedAtEnd or LevelState.Complete) return;
        State = LevelState.FailedAtEnd;
        Fail(animationSpeed: 0.1f, LvlFailscreenOnEnd);
        AnalyticsEvents.LevelFailOnEnd();
    }

    private void Fail(float animationSpeed, SceneObject? screen)
    {
        if (Player.OrNull()?.Motheranim.OrNull() is { } mother) mother.Speed = animationSpeed;
        if (drunkFilter.IsAlive()) drunkFilter!.Enabled = false;
        if (Player.IsAlive()) Player.TempStop = true;
        screen.OrNull()?.SetActive(true);
        SoundManager.Instance.OrNull()?.StopBabyCry();
        SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.Fail, 1f);
    }

    /// <summary>The revive button: a rewarded video, and only when it pays, the run goes on with a full bar.</summary>
    public void Revive()
    {
        SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.ButtonClick, 1f);
        var ads = AdsManager.Instance.OrNull();
        if (ads is null)
        {
            World.Log.Info("Revive: no ad service, so no reward; the fail screen stays");
            return;
        }
        ads.ShowRewarded(OnRevived, "Gameplay_Revive");
    }

    // The reward may come late: after a restart (this level is gone) or once the level has moved on.
    private void OnRevived()
    {
        if (IsDestroyed || State != LevelState.Failed) return;
        State = LevelState.Running;
        LvlFailscreen.OrNull()?.SetActive(false);
        Player.OrNull()?.ResetAgain();
        playerBar.OrNull()?.Updatebar(1f);
    }

    /// <summary>The restart button: an interstitial is asked for and the scene reloads at once, whatever the ad does.</summary>
    public void Restart()
    {
        if (SceneHandler.Leaving) return;
        AdsManager.Instance.OrNull()?.ShowInterstitial(null, "Gamplay_Restart");
        SceneHandler.ReloadScene();
    }

    /// <summary>The restart button after a failure at the finish: no ad.</summary>
    public void RestartOnFail()
    {
        if (SceneHandler.Leaving) return;
        AnalyticsEvents.RestartOnFail();
        SceneHandler.ReloadScene();
    }

    /// <summary>The bar's fill, 0 when the scene has no bar.</summary>
    public float BarFill => playerBar.OrNull()?.FillImg.OrNull()?.FillAmount ?? 0f;

    /// <summary>The index of the mother's costume, 0 (the lowest) when she has none.</summary>
    public int MotherCostume => Player.OrNull()?.motherCoustume.OrNull()?.index ?? 0;
}
