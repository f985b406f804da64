using System.Globalization;
using System.Numerics;
using System.Text;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Analytics;

/// <summary>
/// A debug panel over the game, toggled with F2, that lists the most recent analytics events as the recorder got
/// them, newest first, so a tester sees each event the moment the game sends it. It sits on a canvas of its own.
/// </summary>
public sealed class AnalyticsOverlay : Component
{
    public const Key ToggleKey = Key.F2;

    /// <summary>Events listed at once.</summary>
    public const int Lines = 14;

    private SceneObject? _panel;
    private Text? _list;
    private int _shownVersion = -1;

    public bool IsShowing => _panel.IsAlive() && _panel!.ActiveSelf;

    /// <summary>What the panel lists now: one line per event, newest first.</summary>
    public string Listing => _list?.Value ?? "";

    protected override void OnCreated()
    {
        World.KeepAcrossLoads(Object);
        var p = World.CreateChild("Events panel", Object);
        var pr = p.AddComponent<UIRect>();
        pr.AnchorMin = new Vector2(0f, 0.35f);
        pr.AnchorMax = new Vector2(1f, 0.92f);
        pr.SizeDelta = new Vector2(-40f, 0f);
        var back = p.AddComponent<Image>();
        back.Color = new Color(0.1f, 0.07f, 0.16f, 0.82f);
        back.CornerRadius = 28f;
        back.RaycastTarget = false;
        var textObj = World.CreateChild("Events", p);
        var tr = textObj.AddComponent<UIRect>();
        tr.Stretch();
        tr.SizeDelta = new Vector2(-48f, -48f);
        _list = textObj.AddComponent<Text>();
        _list.FontSize = 30f;
        _list.Bold = false;
        _list.Color = Color.White;
        _list.HorizontalAlignment = HorizontalAlignment.Left;
        _list.VerticalAlignment = VerticalAlignment.Top;
        _panel = p;
        p.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (World.System<InputSystem>().KeyPressed(ToggleKey)) Toggle();
        if (IsShowing) Refresh();
    }

    public void Toggle()
    {
        if (!_panel.IsAlive()) return;
        _panel!.SetActive(!_panel.ActiveSelf);
        _shownVersion = -1;
        if (IsShowing) Refresh();
    }

    private void Refresh()
    {
        var analytics = GameContext.Analytics;
        // Refresh runs every frame the panel shows; the events are copied only when there is something new.
        if (analytics.Recorder.Version == _shownVersion) return;
        _shownVersion = analytics.Recorder.Version;
        var events = analytics.Recorder.Events;
        var text = new StringBuilder("Analytics (F2)\n");
        if (!analytics.IsStarted(analytics.Recorder)) text.Append("recorder starts with the ad networks; events wait\n");
        for (int i = events.Count - 1; i >= 0 && i >= events.Count - Lines; i--) text.Append(Describe(events[i])).Append('\n');
        _list!.Value = text.ToString();
    }

    /// <summary>One event on one line: when, what, and the placement it carried.</summary>
    public static string Describe(AnalyticsEvent e)
    {
        string what = e.Kind switch
        {
            AnalyticsEventKind.Custom => $"{e.Type}: {string.Join(", ", e.Strings)}",
            AnalyticsEventKind.Progression => $"{e.Status}: {e.Name}",
            AnalyticsEventKind.Design => $"design: {e.Name}",
            _ => $"ad {string.Join(" ", e.Strings)}",
        };
        string at = e.RunSeconds.ToString("0.0", CultureInfo.InvariantCulture);
        return e.Placement.Length > 0 ? $"{at}s  {what}  [{e.Placement}]" : $"{at}s  {what}";
    }
}
