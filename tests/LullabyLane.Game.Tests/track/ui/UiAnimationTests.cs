/*
 * Checks the timed interface effects: panels that grow in, fills, flashes, staged reveals and a
 * button that returns late. Elements sit under one canvas made for each test, and components that
 * act on activation get their fields set while the object is inactive. Each timing is pinned by
 * looking shortly before and shortly after the expected moment.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Track.Ui;

namespace LullabyLane.Game.Tests.Track.Ui;

public sealed class UiAnimationTests : GameFixture
{
    private readonly SceneObject _canvas;

    public UiAnimationTests() => _canvas = World.CreateObject("Canvas").AddComponent<Canvas>().Object;

    /// <summary>
    /// The rect is added before the active state is applied, so an element asked for as inactive
    /// can still be given components and settings before it is first shown.
    /// </summary>
    private SceneObject Element(string name, bool active = true)
    {
        var obj = World.CreateObject(name, _canvas.Transform);
        obj.AddComponent<UIRect>();
        obj.SetActive(active);
        return obj;
    }

    /// <summary>
    /// The scale must be zero as soon as the panel is activated, before a frame runs, or it would
    /// flash at full size. The second round shows that hiding resets the scale and that the
    /// callback comes once per showing, not once in all.
    /// </summary>
    [Fact]
    public void An_entering_panel_starts_hidden_each_time_it_is_shown_and_calls_back_once_at_full_size()
    {
        var panel = Element("Panel", active: false);
        var handler = panel.AddComponent<AnimationHandler>();
        handler.type = AnimationHandler.AnimationType.Enter;
        handler.PlayOnAwake = true;
        handler.time = 0.3f;
        int calls = 0;
        handler.callBack = () => calls++;
        for (int show = 0; show < 2; show++)
        {
            panel.SetActive(true);
            Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
            Host.RunSeconds(0.2f);
            Assert.InRange(panel.Transform.LocalScale.X, 0.05f, 0.99f);
            Host.RunSeconds(0.15f);
            Assert.Equal(Vector3.One, panel.Transform.LocalScale);
            Assert.Equal(show + 1, calls);
            panel.SetActive(false);
            Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        }
    }

    /// <summary>
    /// The fill ignores the handler's time: with 5 seconds set it is still short of full at 0.45
    /// and complete at 0.55. The flash does use its time, reaching full alpha within 0.25 seconds
    /// for a setting of 0.2, and its object is off at most 0.75 seconds later.
    /// </summary>
    [Fact]
    public void A_fill_always_takes_half_a_second_and_a_flash_hides_its_object_when_done()
    {
        var bar = Element("Bar");
        var fill = bar.AddComponent<Image>();
        fill.FillAmount = 0f;
        var filler = bar.AddComponent<AnimationHandler>();
        filler.type = AnimationHandler.AnimationType.Fill;
        filler.image = fill;
        filler.time = 5f;
        filler.Fill();
        Host.RunSeconds(0.45f);
        Assert.True(fill.FillAmount < 1f);
        Host.RunSeconds(0.1f);
        Assert.Equal(1f, fill.FillAmount);

        var flash = Element("Flash");
        var picture = flash.AddComponent<Image>();
        picture.Alpha = 0f;
        var flasher = flash.AddComponent<AnimationHandler>();
        flasher.type = AnimationHandler.AnimationType.fadenOut;
        flasher._img = picture;
        flasher.time = 0.2f;
        flasher.FadenOut();
        Host.RunSeconds(0.25f);
        Assert.Equal(1f, picture.Alpha);
        Host.RunSeconds(0.5f + 0.25f);
        Assert.False(flash.ActiveSelf);
    }

    /// <summary>
    /// The waits add up: 0.5, 0.5 and 1 reveal the items at about 0.5, 1 and 2 seconds. Counted
    /// from the start instead, the first two would appear together. The items begin active, so it
    /// is the component that has to hide them.
    /// </summary>
    [Fact]
    public void A_staged_reveal_counts_each_wait_from_the_previous_reveal_and_restarts_when_shown_again()
    {
        var panel = Element("Panel", active: false);
        var reveal = panel.AddComponent<EnableWithDelay>();
        var items = new[] { 0.5f, 0.5f, 1f }.Select((t, i) => new ObjectsToShow { obj = Element($"Item {i}", active: true), time = t }).ToList();
        foreach (var item in items) item.obj!.Transform.SetParent(panel.Transform);
        reveal.ObjectsToShow = items;
        panel.SetActive(true);
        var shownAt = new float?[3];
        for (float t = 0f; t < 2.3f; t += Host.FrameTime)
        {
            Host.Step();
            // Keeps the first frame time at which each item is seen active. That time is taken
            // before the step is added, so it can read one frame early, which the ranges below
            // allow for.
            for (int i = 0; i < 3; i++)
                if (shownAt[i] is null && items[i].obj!.ActiveSelf) shownAt[i] = t;
        }
        Assert.InRange(shownAt[0]!.Value, 0.45f, 0.56f);
        Assert.InRange(shownAt[1]!.Value, 0.95f, 1.1f);
        Assert.InRange(shownAt[2]!.Value, 1.95f, 2.15f);

        panel.SetActive(false);
        panel.SetActive(true);
        // No frame runs after the panel is shown again, so the items must be hidden by the
        // activation itself.
        Assert.All(items, i => Assert.False(i.obj!.ActiveSelf));
    }

    /// <summary>
    /// The holder is switched off while its target and time are set, because activating it is what
    /// hides the button and starts the wait. With a time of 1 second the button is still hidden at
    /// 0.9 and back at 1.05.
    /// </summary>
    [Fact]
    public void A_later_button_comes_back_after_its_time()
    {
        var button = Element("Button");
        var later = Element("Holder").AddComponent<EnableLater>();
        later.Object.SetActive(false);
        later.obj = button;
        later.time = 1f;
        later.Object.SetActive(true);
        Assert.False(button.ActiveSelf);
        Host.RunSeconds(0.9f);
        Assert.False(button.ActiveSelf);
        Host.RunSeconds(0.15f);
        Assert.True(button.ActiveSelf);
    }
}
