/*
 * Checks a button from pointer gesture to click and to what is drawn. The constructor puts one 300
 * x 120 button on a panel at the canvas's centre and counts its clicks; xUnit builds the class
 * anew for each case, so the count starts at zero. Tests script a gesture on Pointer, let Play run
 * it through the world, then read the count or look up the image in the UI's draw list, which
 * shows the last frame stepped.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;

namespace LullabyLane.Engine.Tests.UI;

public class ButtonTests : UIFixture
{
    /// <summary>
    /// Window pixels. The button covers y 900 to 1020, so Away, 660 pixels above its centre, misses
    /// both it and the 600-unit panel.
    /// </summary>
    private static readonly Vector2 OnButton = new(540, 960), Away = new(540, 300);

    private readonly Button _button;
    private readonly Image _image;
    private int _clicks;

    public ButtonTests()
    {
        var panel = Element("Panel", Vector2.Zero, new Vector2(600));
        var rect = Element("Button", Vector2.Zero, new Vector2(300, 120), panel);
        _image = rect.AddComponent<Image>();
        _button = rect.AddComponent<Button>();
        _button.OnClick.AddListener(() => _clicks++);
    }

    [Theory]
    [InlineData("released over it", 1)]
    [InlineData("slid off and released away", 0)]
    [InlineData("slid off and back before release", 1)]
    [InlineData("pressed away and released over it", 0)]
    [InlineData("not interactable", 0)]
    [InlineData("its group not interactable", 0)]
    public void A_click_needs_the_press_and_the_release_on_a_usable_button(string gesture, int clicks)
    {
        // Each string in the data must match a case here, as an unmatched one plays no gesture and
        // leaves the count at zero.
        switch (gesture)
        {
            case "released over it": Pointer.Tap(OnButton); break;
            case "slid off and released away": Pointer.Press(OnButton).DragTo(Away, 4).Release(); break;
            case "slid off and back before release": Pointer.Press(OnButton).DragTo(Away, 4).DragTo(OnButton, 4).Release(); break;
            case "pressed away and released over it": Pointer.Press(Away).DragTo(OnButton, 4).Release(); break;
            case "not interactable": _button.Interactable = false; Pointer.Tap(OnButton); break;
            case "its group not interactable":
                // The group goes on the panel, so the button has to take its state from an
                // ancestor.
                _button.Transform.Parent!.Object.AddComponent<CanvasGroup>().Interactable = false;
                Pointer.Tap(OnButton);
                break;
        }
        Play();
        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void The_button_tints_its_image_while_pressed_and_when_unusable()
    {
        // Not white, so a tint that replaced the colour instead of multiplying it would show.
        _image.Color = new Color(1f, 0.5f, 0f);
        _button.PressedScale = 0.95f;
        Host.Step();
        Assert.Equal(_image.Color, DrawnColor());
        Assert.Equal(new Vector2(300, 120), DrawnSize());

        Pointer.Press(OnButton);
        // Nothing releases the pointer here, so Play ends with the button still held.
        Play();
        Assert.True(_button.IsPressed);
        Assert.Equal(_image.Color * _button.PressedColor, DrawnColor());
        Assert.Equal(300 * 0.95f, DrawnSize().X, 3);

        Pointer.Release();
        Play();
        Assert.Equal(_image.Color, DrawnColor());
        Assert.Equal(new Vector2(300, 120), DrawnSize());

        _button.Interactable = false;
        Host.Step();
        Assert.Equal(_image.Color * _button.DisabledColor, DrawnColor());
    }

    /// <summary>
    /// Asked for only in the click listener below, so the world has none until the click arrives.
    /// </summary>
    private sealed class MadeOnClick : WorldSystem
    {
    }

    [Fact]
    public void A_click_may_make_the_worlds_first_system_of_a_kind()
    {
        // Clicks are routed inside the systems' frame start; a system made there must not break that pass.
        _button.OnClick.AddListener(() => World.System<MadeOnClick>());
        Pointer.Tap(OnButton);
        Play();
        Assert.Equal(1, _clicks);
        Assert.NotNull(World.FindSystem<MadeOnClick>());
    }

    [Fact]
    public void Copies_of_a_button_template_keep_their_own_click_listeners()
    {
        var template = World.CreateTemplate("Row");
        template.AddComponent<UIRect>().SizeDelta = new Vector2(300, 120);
        template.AddComponent<Image>();
        var templateButton = template.AddComponent<Button>();
        var heard = new List<string>();
        templateButton.OnClick.AddListener(() => heard.Add("shared"));

        var left = World.Instantiate(template, Canvas.Transform).GetComponent<Button>()!;
        var right = World.Instantiate(template, Canvas.Transform).GetComponent<Button>()!;
        left.Rect.AnchoredPosition = new Vector2(-300, 600);
        right.Rect.AnchoredPosition = new Vector2(300, 600);
        left.OnClick.AddListener(() => heard.Add("left"));
        right.OnClick.AddListener(() => heard.Add("right"));

        // Lands on pixel (840, 360). The copies are 300 wide and 600 apart, so just one can be
        // hit.
        Pointer.Tap(Pixel(Centre + new Vector2(300, 600)));
        Play();

        // The copy brought the template's listener along, and it runs before the one added later.
        Assert.Equal(new[] { "shared", "right" }, heard);
        Assert.Equal(1, templateButton.OnClick.ListenerCount);
    }

    private Color DrawnColor() => Drawn().Color;

    private Vector2 DrawnSize() => Drawn().Size;

    private UIDrawItem Drawn()
    {
        // Reads the last stepped frame, so step the host after a change. A missing image throws,
        // which keeps it apart from a wrong colour or size.
        foreach (var item in UI.DrawList)
            if (item.Graphic == _image) return item;
        throw new InvalidOperationException("the button's image is not drawn");
    }
}
