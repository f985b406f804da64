using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Platform;

/// <summary>
/// Tells the player ads need a connection. Checking hides every banner (there is nothing to fill them with);
/// retrying or closing brings back the ones that were showing, and a retry that still finds no connection asks again.
/// </summary>
public sealed class NoInternetPopup
{
    public const string Title = "No Internet";

    public const string Message = "Videos and rewards need an internet connection. Check it and try again.";

    private readonly AdsManager _facade;
    private readonly AdPlatform _platform;

    internal NoInternetPopup(AdsManager facade, AdPlatform platform)
    {
        _facade = facade;
        _platform = platform;
    }

    public bool IsShowing { get; private set; }

    /// <summary>Checks the connection and shows the popup when there is none.</summary>
    public void Check()
    {
        if (IsShowing || _platform.IsInternetAvailable) return;
        _facade.HideAllBanners();
        IsShowing = true;
        _platform.Presenter.ShowNoInternetPopup(this);
    }

    public void Retry()
    {
        Close();
        Check();
    }

    public void Close()
    {
        if (!IsShowing) return;
        IsShowing = false;
        _facade.ResumeAllBanners();
    }
}
