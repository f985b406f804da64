using System.Collections;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Timing;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Ads;

/// <summary>
/// The one door between the game and the two ad networks. The game asks by intent (a banner, an interstitial under
/// a placement, a rewarded video with the reward to run); the facade pays a pending reward at most once and starts
/// the networks and the analytics services in order once the device is online. Which network serves a request is
/// <see cref="AdNetworks"/>' call, how often ads may come is <see cref="AdPacing"/>'s. Lives for the whole run.
/// </summary>
public sealed class AdsManager : SingletonX<AdsManager>
{
    public delegate void OnAdnetworkInit();

    /// <summary>Present once the game has run on this installation.</summary>
    public const string FirstTimeHackKey = "FirstTimeHack";

    public const string NoInternetToast = "Sorry, No Internet Connection!";

    private const float InternetRetrySeconds = 15f;

    private const string EmptyAdvertisingId = "00000000-0000-0000-0000-000000000000";

    private volatile MainThreadDispatcher? _dispatcher;
    private NoInternetPopup? _noInternet;
    private bool _isTheInstance;
    private bool _started;
    // Each facade paces its own ads; a copy starts with fresh timers and counts.
    [NotCopied] private readonly AdPacing _pacing = new();

    /// <summary>The placement of the latest request, for the form of <see cref="ShowInterstitial()"/> that names none.</summary>
    private string _placement = "";

    // ---- scene inputs ----

    /// <summary>Whether the networks may personalise ads.</summary>
    public bool PersonalizedAds { get; set; }

    /// <summary>The app is family-directed: no app-open ads, ever.</summary>
    public bool IsForFamily { get; set; }

    /// <summary>The networks serve test ads.</summary>
    public bool TestAds { get; set; }

    /// <summary>The first network: banner fallback, MREC and app-open ads.</summary>
    public KestrelAdapter? Kestrel { get; set; }

    /// <summary>The second network: preferred for banners, interstitials and rewarded videos.</summary>
    public MarlinAdapter? Marlin { get; set; }

    public RemoteAdSettings? RemoteSettings { get; set; }

    /// <summary>The first network's application id.</summary>
    public string AppID { get; set; } = "";

    public string[] BannerIDs { get; set; } = [];
    public string[] MrecIDs { get; set; } = [];
    public string[] InterstitialIDs { get; set; } = [];
    public string[] RewardedIDs { get; set; } = [];
    public string[] AppOpenIDs { get; set; } = [];

    public string VexBanner { get; set; } = "";
    public string VexInterstitial { get; set; } = "";
    public string VexRewarded { get; set; } = "";

    public BannerWidth BannerSize { get; set; }

    public BannerPosition BannerPos { get; set; } = BannerPosition.Bottom;

    public BannerPosition MrecPos { get; set; } = BannerPosition.BottomLeft;

    /// <summary>The app's privacy policy and store pages.</summary>
    public AppLinks Links { get; } = new();

    /// <summary>The privacy policy's address; also opened by the splash and the settings panel.</summary>
    public string PrivacyPolicy { get => Links.PrivacyPolicy; set => Links.PrivacyPolicy = value; }

    public string MoreGames { get => Links.MoreGames; set => Links.MoreGames = value; }

    /// <summary>The second network's SDK key: a build setting handed in by the boot, never written to a log.</summary>
    public string VexSDKKey { get; set; } = "";

    /// <summary>The device has a touch screen with several fingers (needed for the hidden debug switch in release builds).</summary>
    public bool MultiTouchSupported { get; set; }

    // ---- state ----

    /// <summary>What to do once the second network's banner has loaded; set by the start-up routine.</summary>
    public Action? OnVexBannerLoaded { get; set; }

    public Action? OnVexBannerFailed { get; set; }

    /// <summary>The reward pending for the ad being shown, if any.</summary>
    public Action? OnRewardComplete { get; private set; }

    public static OnAdnetworkInit? OnKestrelInitSuccess { get => Hooks.Kestrel; set => Hooks.Kestrel = value; }

    public static OnAdnetworkInit? OnMarlinInitSuccess { get => Hooks.Marlin; set => Hooks.Marlin = value; }

    private static InitHooks Hooks => GameContext.Shared<InitHooks>();

    public int InterstitialCount => _pacing.InterstitialCount;

    /// <summary>Game seconds before which no interstitial shows (unless the game forces one).</summary>
    public float InterstitialTimer => _pacing.InterstitialTimer;

    public int RewardedCount => _pacing.RewardedCount;

    /// <summary>An app-open ad is due at the next return to the foreground.</summary>
    public bool ReadyForAppOpen => _pacing.ReadyForAppOpen;

    /// <summary>Game seconds before which no app-open ad shows.</summary>
    public float AppOpenTimer => _pacing.AppOpenTimer;

    /// <summary>Seconds added to <see cref="AppOpenTimer"/> after every full-screen ad that does not make one due.</summary>
    public int NextAppOpenDelay { get => _pacing.NextAppOpenDelay; set => _pacing.NextAppOpenDelay = value; }

    // ---- read-only views ----

    /// <summary>Either network has an interstitial loaded and its timer allows one.</summary>
    public bool HasInterstitial => Networks.AnyInterstitialLoaded && ReadyForNextInterstitial;

    public bool ReadyForNextInterstitial => _pacing.ReadyForNextInterstitial(Now);

    /// <summary>Either network has a rewarded video loaded.</summary>
    public bool HasRewarded => Networks.AnyRewardedLoaded;

    /// <summary>A rewarded request would show something: a rewarded video, or an interstitial standing in for one.</summary>
    public bool HasAnyRewarded => HasRewarded || Networks.AnyInterstitialLoaded;

    /// <summary>How an interstitial's impression is reported: paying a reward or plain.</summary>
    public AdFormat InterstitialType => OnRewardComplete is not null ? AdFormat.RewardedInt : AdFormat.Interstitial;

    /// <summary>This application's page in the app store.</summary>
    public string RateUsLink => Links.StorePage;

    /// <summary>The second network's place for <see cref="BannerPos"/>.</summary>
    public MarlinBannerPosition VexBannerPos => BannerPos switch
    {
        BannerPosition.Top => MarlinBannerPosition.TopCenter,
        BannerPosition.Bottom => MarlinBannerPosition.BottomCenter,
        BannerPosition.TopLeft => MarlinBannerPosition.TopLeft,
        BannerPosition.TopRight => MarlinBannerPosition.TopRight,
        BannerPosition.BottomLeft => MarlinBannerPosition.BottomLeft,
        BannerPosition.BottomRight => MarlinBannerPosition.BottomRight,
        BannerPosition.Center => MarlinBannerPosition.Centered,
        _ => MarlinBannerPosition.BottomCenter,
    };

    /// <summary>True exactly once per installation: the first read marks the store (and saves it).</summary>
    public bool isFirstTime
    {
        get
        {
            var store = World.Store;
            if (store.HasKey(FirstTimeHackKey)) return false;
            store.SetInt(FirstTimeHackKey, 1);
            store.Save();
            return true;
        }
    }

    private AdNetworks Networks => new(Kestrel, Marlin);

    private RemoteAdSettings Settings => RemoteSettings.OrNull() ?? (RemoteSettings = AddComponent<RemoteAdSettings>());

    private AdPlatform Platform => GameContext.Ads;

    private AnalyticsReporter Analytics => GameContext.Analytics;

    private float Now => World.Time.Time;

    private AdPacingLimits Limits => new(Settings.NextInterstitialDelay, Settings.AppOpenAfterXInterstitials, Settings.AppOpenAfterXRewarded);

    // ---- memory ----

    /// <summary>The device memory in gigabytes, rounded up to a tenth; the low-end switch. Measured once, then read from <see cref="RamSize"/>.</summary>
    public static float Ram() => DeviceMemory.Gigabytes();

    /// <summary>The memory size <see cref="Ram"/> measured, or -1 (<see cref="DeviceMemory.NotMeasured"/>) before its first call.</summary>
    public static float RamSize => DeviceMemory.Measured;

    // ---- moments ----

    protected override void OnCreated()
    {
        if (!ClaimInstance()) return;
        _isTheInstance = true;
        World.KeepAcrossLoads(Object);
        Platform.LogEnabled = Platform.IsDebugBuild;
    }

    protected override void OnFirstFrame()
    {
        if (!_isTheInstance) return;
        // The first-run mark is taken on every first launch, whether or not the switch is watched.
        if (isFirstTime && MultiTouchSupported || Platform.IsDebugBuild) StartRoutine(HiddenDebugSwitch.Watch(World, Platform));
    }

    // ---- start-up ----

    /// <summary>Starts the ad layer: keeps the screen awake, readies the dispatcher, settings and first analytics service, then the networks once online.</summary>
    public void Initialize_AdNetworks()
    {
        // Once a run: a second start would run the networks' start-up twice over.
        if (_started) return;
        _started = true;
        World.App.AppInfo.SleepTimeout = AppInfo.NeverSleep;
        _dispatcher ??= GetComponent<MainThreadDispatcher>() ?? AddComponent<MainThreadDispatcher>();
        Settings.Initialize();
        Analytics.InitializeFirstService();
        StartRoutine(AdsRoutine());
    }

    private IEnumerator AdsRoutine()
    {
        // The first answer may still be on its way at launch, so the popup waits for a second check.
        for (int checks = 0; !Platform.IsInternetAvailable; checks++)
        {
            if (checks == 1 && !Platform.IsOfflineForced) (_noInternet ??= new NoInternetPopup(this, Platform)).Check();
            yield return Wait.RealSeconds(InternetRetrySeconds);
        }
        _noInternet?.Close();
        yield return Wait.EndOfFrame;

        Settings.Fetch();
        yield return Wait.RealSeconds(1f);
        Networks.First?.Initialize();
        yield return Wait.RealSeconds(1f);
        Analytics.InitializeSecondService();
        yield return Wait.RealSeconds(1f);

        if (AdNetworks.SecondMayStart(Ram(), Settings.ShowMediationOn2GB)) Networks.Second?.Initialize();

        OnVexBannerLoaded = () => Networks.SecondBannerLoaded();
        OnVexBannerFailed = () => Networks.SecondBannerFailed();

        AnalyticsEvents.MemoryClass(DeviceMemory.AnalyticsClass());
    }

    // ---- banners ----

    /// <summary>Shows a banner from the second network when its banner is ready, otherwise from the first.</summary>
    public void ShowBanner() => Networks.ShowBanner();

    public void HideBanner() => Networks.HideBanner();

    public void DestroyBanner() => Networks.DestroyBanner();

    /// <summary>Moves banners: both networks' banners are destroyed and the next <see cref="ShowBanner"/> makes them at the new place.</summary>
    public void RepositionBanner(BannerPosition position, BannerWidth width)
    {
        if (position == BannerPos && width == BannerSize) return;
        BannerPos = position;
        BannerSize = width;
        Networks.DestroyBothBanners();
    }

    public void ShowMREC() => Networks.First?.ShowMREC();

    public void HideMREC() => Networks.First?.HideMREC();

    public void DestroyMREC() => Networks.First?.DestroyMREC();

    public void RepositionMREC(BannerPosition position)
    {
        if (position == MrecPos) return;
        MrecPos = position;
        Networks.First?.DestroyMREC();
    }

    /// <summary>Hides every banner and the MREC, remembering which were showing.</summary>
    public void HideAllBanners() => Networks.HideAllBanners();

    /// <summary>Shows again what <see cref="HideAllBanners"/> found showing.</summary>
    public void ResumeAllBanners() => Networks.ResumeAllBanners();

    // ---- interstitials ----

    /// <summary>An interstitial under <paramref name="placementName"/> if the timer allows; pays nothing.</summary>
    public void ShowInterstitial(string placementName)
    {
        Place(placementName);
        OnRewardComplete = null;
        ShowInterstitial();
    }

    /// <summary>An interstitial now, whatever the timer; <paramref name="onReward"/> (if any) runs when it closes.</summary>
    public void ShowInterstitial(Action? onReward, string placementName)
    {
        Place(placementName);
        OnRewardComplete = onReward;
        _pacing.ResetInterstitialTime();
        // A reward must not wait for an ad that never came: a later, unrelated ad would pay it.
        if (!TryShowInterstitial()) OnRewardComplete = null;
    }

    /// <summary>An interstitial under the latest request's placement, if the timer allows.</summary>
    public void ShowInterstitial() => TryShowInterstitial();

    public void ResetInterstitialTime() => _pacing.ResetInterstitialTime();

    public void ExtendInterstitialTime() => _pacing.ExtendInterstitialTime(Now, Limits);

    private bool TryShowInterstitial()
    {
        if (!HasInterstitial) return false;
        _pacing.InterstitialShown(Now, Limits);
        Networks.ForInterstitial()?.ShowInterstitial(_placement);
        return true;
    }

    /// <summary>The placement of a new request: the analytics reporter tags what follows with it, the networks show under it.</summary>
    private void Place(string placementName)
    {
        _placement = placementName;
        Analytics.PlacementName = placementName;
    }

    // ---- rewarded ----

    /// <summary>A rewarded video under <paramref name="placementName"/>; <paramref name="UserReward"/> runs only when a network pays.</summary>
    public void ShowRewarded(Action UserReward, string placementName)
    {
        if (!Platform.IsInternetAvailable)
        {
            Platform.ShowToast(NoInternetToast, ToastLength.Long);
            return;
        }
        OnRewardComplete = UserReward;
        Place(placementName);

        if (Networks.ForRewarded() is { } network)
        {
            _pacing.RewardedShown(Now, Limits);
            network.ShowRewardedVideo(placementName);
        }
        else ShowInterstitial(UserReward, placementName);
    }

    /// <summary>Runs the pending reward, once.</summary>
    public void InvokeReward()
    {
        var reward = OnRewardComplete;
        OnRewardComplete = null;
        reward?.Invoke();
    }

    /// <summary>The ad ended without paying: its reward is gone, so no later ad can pay it.</summary>
    internal void DropPendingReward() => OnRewardComplete = null;

    // ---- app-open ----

    /// <summary>The window lost focus (true) or got it back (false); a due app-open ad shows on the way back.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused || !_pacing.TakeDueAppOpen()) return;
        OnAppStateChanged(AppState.Foreground);
    }

    /// <summary>The app came to the foreground or went to the background; safe to call from any thread.</summary>
    public void OnAppStateChanged(AppState state)
    {
        if (state != AppState.Foreground) return;
        var queue = _dispatcher;
        if (queue is null)
        {
            Platform.Info("app-open skipped: the ad layer has not started");
            return;
        }
        queue.Enqueue(ShowAppOpen);
    }

    public void ShowAppOpen()
    {
        if (IsForFamily || !_pacing.TryAppOpen(Now)) return;
        Networks.First?.ShowAppOpen();
    }

    public void ExtendAppOpenTime() => _pacing.ExtendAppOpenTime(Now);

    public void SetAppOpenAutoShow(bool value)
    {
        if (Networks.First is { } first) first.AutoShowAppOpen = value;
    }

    // ---- the rest ----

    /// <summary>Opens the privacy policy; the way back from the browser shows no app-open ad.</summary>
    public void VisitWebsite()
    {
        ExtendAppOpenTime();
        Links.OpenPrivacyPolicy(World);
    }

    /// <summary>The device's advertising id, or null (with the error logged) when it cannot be read.</summary>
    public static string? GetAdvertisingID()
    {
        try
        {
            return DesktopAdvertisingId.Read();
        }
        catch (Exception e)
        {
            GameContext.World.Log.Error("Error retrieving Advertising ID: " + e.Message);
            return null;
        }
    }

    /// <summary>An id that is neither empty nor all zeros (the id of a device that opted out).</summary>
    public static bool VerifyAdvertID(string? id) => !string.IsNullOrEmpty(id) && id != EmptyAdvertisingId;

    // Who hears each network's start, kept by the world like every other hook of the game.
    private sealed class InitHooks
    {
        public OnAdnetworkInit? Kestrel, Marlin;
    }
}
