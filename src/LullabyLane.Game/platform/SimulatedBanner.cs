using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Platform;

/// <summary>
/// A banner or MREC of a simulated network: created at a place, loaded after a delay, shown or hidden at will.
/// It is on the screen while it is created, loaded and meant to show; a failed load tries again a little later.
/// </summary>
internal sealed class SimulatedBanner(SimulatedAdNetwork network, AdFormat format, IReadOnlyList<string> adUnits)
{
    private readonly SimulatedAdSlot _slot = new(format, adUnits);
    private BannerView? _view;
    private BannerView? _onScreen;

    public bool IsCreated => _view is not null;

    public bool IsLoaded => _slot.IsLoaded;

    public bool IsShowing { get; private set; }

    public void Create(BannerPosition position, BannerWidth width)
    {
        if (_view is not null) return;
        _view = new BannerView(network.NetworkName, format, _slot.AdUnit, position, width);
        network.RequestLoad(_slot);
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
        _view = null;
        _slot.Clear();
    }

    /// <summary>Finishes a due load; true when it loaded, false when it was not filled, null when nothing happened.</summary>
    public bool? Update(double now)
    {
        if (_view is not null && _slot.MayRetry(now)) network.RequestLoad(_slot);
        bool? loaded = network.CompleteLoad(_slot);
        if (loaded is not null) Refresh();
        return loaded;
    }

    private void Refresh()
    {
        var wanted = IsShowing && _slot.IsLoaded ? _view : null;
        if (wanted == _onScreen) return;
        if (_onScreen is not null) network.Presenter.HideBanner(_onScreen);
        _onScreen = wanted;
        if (wanted is not null) network.Presenter.ShowBanner(wanted);
    }
}
