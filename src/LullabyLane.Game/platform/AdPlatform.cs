using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;

namespace LullabyLane.Game.Platform;

/// <summary>
/// What the ad networks share on this machine: the presenter that draws ads, the connection and build flags, the
/// layer's debug mode, its log switch, the toast, and the hold on the game while a full-screen ad shows.
/// </summary>
public sealed class AdPlatform
{
    private readonly World _world;
    private readonly AdTimeFreeze _freeze;

    public AdPlatform(World world)
    {
        _world = world;
        _freeze = new AdTimeFreeze(world);
    }

    /// <summary>Draws the ads; the UI layer installs its own, runs without a window keep the auto-closing headless one.</summary>
    public IAdPresenter Presenter { get; set; } = new HeadlessAdPresenter(auto: true);

    public bool IsInternetAvailable => _world.App.Internet.IsReachable;

    /// <summary>The player asked to play offline (--offline), as opposed to a connection that is missing.</summary>
    public bool IsOfflineForced => _world.App.Internet.Override == false;

    public bool IsDebugBuild => _world.App.AppInfo.IsDebugBuild;

    /// <summary>In debug mode every ad request fills at once and every ad step is logged.</summary>
    public bool DebugMode { get; private set; }

    /// <summary>Whether the layer's step-by-step lines reach the log; errors always do.</summary>
    public bool LogEnabled { get; set; }

    /// <summary>The full-screen ad on the screen, if any; there is never more than one.</summary>
    public FullScreenAd? CurrentFullScreenAd { get; private set; }

    private ILog Log => _world.Log;

    public void SetDebugMode(bool on)
    {
        if (DebugMode == on) return;
        DebugMode = on;
        Log.Info($"Ads: debug mode {(on ? "on" : "off")}");
    }

    /// <summary>A step-by-step line, kept out of the log unless logging or debug mode is on.</summary>
    public void Info(string line)
    {
        if (LogEnabled || DebugMode) Log.Info("Ads: " + line);
    }

    public void Error(string line) => Log.Error("Ads: " + line);

    public void ShowToast(string text, ToastLength length) => Presenter.ShowToast(text, length);

    /// <summary>Asks the player to accept the privacy policy; <paramref name="accepted"/> runs when they do.</summary>
    public PrivacyPolicyPopup RequestPrivacyPolicy(Action accepted)
    {
        var popup = new PrivacyPolicyPopup(accepted);
        Presenter.ShowPrivacyPolicyPopup(popup);
        return popup;
    }

    /// <summary>Holds the game and puts the card on the screen; the caller makes sure no other card is up.</summary>
    internal void BeginFullScreen(FullScreenAd ad)
    {
        CurrentFullScreenAd = ad;
        _freeze.Begin();
        Presenter.ShowFullScreenAd(ad);
    }

    internal void EndFullScreen(FullScreenAd ad)
    {
        if (CurrentFullScreenAd != ad) return;
        CurrentFullScreenAd = null;
        _freeze.End();
    }
}
