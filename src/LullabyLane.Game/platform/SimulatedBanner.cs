using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Platform;

/// <summary>
/// A banner or MREC of a simulated network: created at a place, loaded after a delay, shown or hidden at will.
/// It is on the screen while it is created, loaded and meant to show; a failed load tries again a little later.
/// </summary>
internal sealed class SimulatedBanner(SimulatedAdNetwork network, AdFormat format, IReadOnlyList<string> adUnits)
{
    private readonly SimulatedAdSlot slot = new(format, adUnits);
    private BannerView? view;
    private BannerView? onScreen;

    public bool IsCreated => view is not null;

    public bool IsLoaded => slot.IsLoaded;

    public bool IsShowing { get; private set; }

    public void Create(BannerPosition position, BannerWidth width)
    {
        if (view is not null) return;
        view = new BannerView(network.NetworkName, format, slot.AdUnit, position, width);
        network.RequestLoad(slot);
    }

    public void Show()
    {
        IsShowing = true;
        Refresh();
    }

    public void Hide()
    {
        IsShowing = false;
        Refresh();
    }

    public void Destroy()
    {
        IsShowing = false;
        Refresh();
        view = null;
        slot.Clear();
    }

    /// <summary>Finishes a due load; true when it loaded, false when it was not filled, null when nothing happened.</summary>
    public bool? Update(double now)
    {
        if (view is not null && slot.MayRetry(now)) network.RequestLoad(slot);
        bool? loaded = network.CompleteLoad(slot);
        if (loaded is not null) Refresh();
        return loaded;
    }

    private void Refresh()
    {
        var wanted = IsShowing && slot.IsLoaded ? view : null;
        if (wanted == onScreen) return;
        if (onScreen is not null) network.Presenter.HideBanner(onScreen);
        onScreen = wanted;
        if (wanted is not null) network.Presenter.ShowBanner(wanted);
    }
}
