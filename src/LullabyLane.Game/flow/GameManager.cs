using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Endings;
using LullabyLane.Game.Hub;
using LullabyLane.Game.LevelKinds;
using LullabyLane.Game.LevelKinds.CareerSelection;
using LullabyLane.Game.LevelKinds.SnatchRun;
using LullabyLane.Game.Platform;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Bar;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The level controller and the level's directory: it picks the sub-level, resets the runner and shows the menu,
/// starts the run on the first touch, and owns the level's end (the finish hand-over, completion, the fails with
/// the paid revive, the restart). The track tells it what happened through its track rules, and the level's own
/// parts are handed what they need by the level builder; the runner, the endings and the bot still reach it through
/// <see cref="Instance"/>.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The live controller of the current scene; a destroyed one of an earlier scene counts as absent.</summary>
    public static GameManager? Instance => GameContext.SharedOrNull<InstanceSlot<GameManager>>()?.Value;

    public LevelType levelType;

    /// <summary>The row of the level's kind: everything in the level that depends on which kind it is reads it from here.</summary>
    public LevelKind Kind => LevelKind.Of(levelType);

    /// <summary>The sub-levels of this scene, at least one.</summary>
    public List<LevelProperty> Levels = [];

    /// <summary>Coins paid on completion; set at reset to the sub-level's reward.</summary>
    public int TempTotalCash;

    public PlayerMovement Player = null!;

    /// <summary>Test switch: force the sub-level <see cref="LevelID"/> (honoured in a debug build only).</summary>
    public bool CanTest;

    /// <summary>One-based sub-level forced by <see cref="CanTest"/>.</summary>
    public int LevelID;

    public BarHandler playerBar = null!;

    /// <summary>The drunk camera effect; switched off except during the effect.</summary>
    public ScreenDistortion? drunkFilter;

    public Camera MainCamera = null!;
    public CamFollow movingCamera = null!;
    public SceneObject? endingCam;
    public SceneObject? MenuCam;
    public SceneObject? Tutorial;
    public SceneObject? Menu;
    public SceneObject? ChestBox;
    public SceneObject? GamePlayScreen;
    public SceneObject? LvlFailscreen;
    public SceneObject? LvlFailscreenOnEnd;
    public SceneObject? EndingScreen;
    public SceneObject? ActionPanel;
    public Transform? parentOfDad;
    public Transform FinishLine = null!;
    public SceneObject? Clouds;
    public SceneObject? Water;
    public StairsEnding? stairsEnding;
    public KissEnding? kissEnding;
    public EndingSpin? endingSpinPanel;

    /// <summary>The careers of a career level (none in other kinds).</summary>
    public CareerData? careerData;

    /// <summary>A snatch level's table of snatchables and its crowd of chasers (none in other kinds).</summary>
    public SnatchData? snatchData;
    public CrowdManager? crowd;

    /// <summary>The results card shown between a completed level and the hub; without one the hub opens at once.</summary>
    public LevelResults? Results;

    /// <summary>Where the level stands: menu, running, finished, failed or complete.</summary>
    public LevelState State { get; private set; } = LevelState.Menu;

    private InstanceSlot<GameManager> Slot => GameGlobals.Of(World).Get<InstanceSlot<GameManager>>();

    /// <summary>Registers the scene's controller if none is live (for components created before it).</summary>
    public static void SetInstance()
    {
        if (GameContext.SharedOrNull<InstanceSlot<GameManager>>() is not { } slot || slot.Value.IsAlive()) return;
        slot.Value = GameContext.World.FindObjectOfType<GameManager>();
    }

    // The sub-level this visit plays, read from the store once: a completed visit moves the level number before the
    // results and the hub, and from then on the stored sub-level number is the next scene's, not this one's.
    [NotCopied] private int _playing = -1;

    /// <summary>The current sub-level; a stored sub-level number outside the list is brought into it, with a line, and stored back.</summary>
    public LevelProperty CurrentLevel
    {
        get
        {
            if (Levels.Count == 0) throw new InvalidOperationException($"The level controller on '{Name}' has no sub-levels; a level scene needs at least one.");
            if (_playing < 0 || _playing >= Levels.Count) _playing = StoredNumber.InRange(World, GameData.SubLevelNoKey, 0, 0, Levels.Count - 1);
            return Levels[_playing];
        }
    }

    protected override void OnCreated()
    {
        var slot = Slot;
        if (!slot.Value.IsAlive()) slot.Value = this;
        // The first visits play the sub-levels in order; from the visit that reaches the list's length on, at random.
        if (GameData.VisibleSubLevelNo >= Levels.Count && Levels.Count > 0) GameData.SubLevelNo = World.Random.Range(0, Levels.Count);
        if (World.App.AppInfo.IsDebugBuild && CanTest) GameData.SubLevelNo = LevelID - 1;
        _playing = -1;
        _Reset();
    }

    protected override void OnDestroyed()
    {
        var slot = Slot;
        if (slot.Value == this) slot.Value = null;
    }

    private void _Reset()
    {
        State = LevelState.Menu;
        Player.OrNull()?.Reset();
        var level = CurrentLevel;
        // She starts in the sub-level's costume, put on at her first frame.
        if (Player.OrNull()?.motherCoustume.OrNull() is { } costumes) costumes.startIndex = (int)level.startingMother;
        level.Object.SetActive(true);
        level.Spawn();
        FixedTouchField.Flag = false;
        Tutorial.OrNull()?.SetActive(true);
        Menu.OrNull()?.SetActive(true);
        GamePlayScreen.OrNull()?.SetActive(false);
        // The hub's "Income" upgrade raises what a completed level pays.
        TempTotalCash = UpgradeEffects.CompletionCash(level.RewardedCash);
    }

    protected override void OnFirstFrame()
    {
        DisableOnLowEnd();
        AdsManager.Instance.OrNull()?.ShowBanner();
    }

    private void DisableOnLowEnd()
    {
        if (!DeviceMemory.IsLowEnd()) return;
        Clouds.OrNull()?.SetActive(false);
        Water.OrNull()?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (FixedTouchField.Flag || !FixedTouchField.Pressed) return;
        startGame();
        FixedTouchField.Flag = true;
    }

    private void startGame()
    {
        State = LevelState.Running;
        Player.OrNull()?.OnStartMove();
        Tutorial.OrNull()?.SetActive(false);
        Menu.OrNull()?.SetActive(false);
        GamePlayScreen.OrNull()?.SetActive(true);
        MenuCam.OrNull()?.SetActive(false);
        movingCamera.OrNull()?.Object.SetActive(true);
        AnalyticsEvents.LevelStart();
    }
}
