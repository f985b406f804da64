/*
 * Builds the launch screen by code: a backdrop and title first, then one of two setups on the same
 * canvas. When `LaunchLoading.Target` gives a scene index of zero or more, a `LaunchLoading`
 * component gets the bar and the prewarm for that scene alone, and no notice is built. Otherwise a
 * `Splash` component gets both the notice card and the loading panel, and its first frame chooses
 * between them from the stored acceptance. The layout helpers only create elements and return what
 * the components need to drive later.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Level;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Flow;

/// <summary>
/// Build index 0, the first scene the game opens: the title over the morning lane, the privacy notice with its
/// accept and privacy-policy buttons, and the loading bar. The splash decides which of the two shows.
/// </summary>
public static class SplashScene
{
    public const string NoticeTitle = "Your privacy";

    public const string NoticeText =
        "Lullaby Lane keeps your progress on this device. To pay for the game it shows ads, and it sends anonymous " +
        "play events to improve the levels. Please read our privacy policy and accept it to play.";

    public static void Build(World world)
    {
        FlowServices.Ensure(world);
        Backdrop.Build(world, Backdrop.Morning, Color.FromHex("#BFE8C8"), seed: 0);
        var canvas = UiKit.Canvas(world, "Canvas");
        Title(canvas.Object);
        // Zero counts as a target; only a negative result goes on to the splash below.
        if (LaunchLoading.Target(world) is var target and >= 0)
        {
            var loading = world.CreateObject("Launch loading").AddComponent<LaunchLoading>();
            (var panel, loading.FillBar) = Loading(canvas.Object);
            // `Loading` returns its panel switched off, and no `Splash` exists on this path to
            // switch it on.
            panel.SetActive(true);
            loading.Prewarm = ContentPrewarm.ForLevels(world, target, [target]);
            return;
        }

        var splash = world.CreateObject("Splash").AddComponent<Splash>();
        // The splash is created before the card because the card's buttons are bound to its
        // methods.
        splash.PP = Notice(canvas.Object, splash);
        (splash.Loading, splash.FillBar) = Loading(canvas.Object);
        // Reading the saved level can also correct it: with 6 levels, a stored 9 is written back
        // as 5 and gives scene 6.
        ContentPrewarm.ForLevels(world, SceneHandler.SavedLevelScene(world), NextScenes(world));
    }

    // The level the splash opens, the others and the hub: each scene a player can meet first in this launch.
    private static IEnumerable<int> NextScenes(World world)
    {
        int levels = LevelPlans.Of(world).Count;
        // The upper bound is included because build index 0 is this scene and levels start at 1: 6
        // levels give 1 to 6, then the hub.
        for (int index = 1; index <= levels; index++) yield return index;
        yield return world.Scenes.IndexOf(SceneHandler.IdleSceneName);
    }

    private static void Title(SceneObject canvas)
    {
        var heart = UiKit.Element(canvas, "Heart", new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(230f));
        heart.Object.AddComponent<Image>().Sprite = Icons.Get(IconKind.Heart);
        var title = UiKit.Element(canvas, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -560f), new Vector2(1000f, 200f));
        var label = UiKit.Label(title, "Lullaby Lane", 150f, Color.White);
        label.OutlineColor = ScreenParts.Title;
        label.OutlineWidth = 10f;
    }

    /// <summary>
    /// The card is returned active; `Splash.Begin` hides it if the notice was accepted before.
    /// </summary>
    private static SceneObject Notice(SceneObject canvas, Splash splash)
    {
        var card = UiKit.Element(canvas, "Privacy notice", new Vector2(0.5f, 0f), new Vector2(0f, 560f), new Vector2(900f, 880f));
        UiKit.Panel(card, Palette.Cream, 70f);
        var title = UiKit.Element(card.Object, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(780f, 110f));
        UiKit.Label(title, NoticeTitle, 80f, ScreenParts.Title);
        var text = UiKit.Element(card.Object, "Text", new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(760f, 320f));
        UiKit.Label(text, NoticeText, 44f, Palette.Ink, bold: false);

        var policy = UiKit.Element(card.Object, "Privacy Policy", new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(600f, 130f));
        UiKit.Button(policy, "Privacy Policy", Palette.Sky, splash.PrivacyPolicy, fontSize: 54f);
        var accept = UiKit.Element(card.Object, "Accept", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(600f, 160f));
        // Accepting stores the choice and runs `Begin` again, which then swaps this card for the
        // loading panel.
        UiKit.Button(accept, "Accept", Palette.Mint, splash.Accept, fontSize: 76f).FocusFirst = true;
        return card.Object;
    }

    private static (SceneObject Panel, Image Bar) Loading(SceneObject canvas)
    {
        var panel = UiKit.Element(canvas, "Loading", new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(860f, 260f));
        var caption = UiKit.Element(panel.Object, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(800f, 100f));
        var label = UiKit.Label(caption, "Loading...", 72f, Color.White);
        label.OutlineColor = ScreenParts.Title;
        label.OutlineWidth = 6f;

        var track = UiKit.Element(panel.Object, "Bar", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(800f, 80f));
        UiKit.Panel(track, Palette.Darker(Palette.Lavender, 0.35f).WithAlpha(0.85f), 40f);
        var fill = UiKit.Fill(track.Object, "Fill");
        fill.SizeDelta = new Vector2(-16f, -16f);
        var bar = UiKit.Panel(fill, Palette.Pink, 32f);
        // `Splash` writes elapsed time over `LoadingSeconds` here, so 2.5 of 5 seconds fills half
        // the bar.
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        // Hidden until its owner shows it, so the bar does not appear beside an unaccepted notice.
        panel.Object.SetActive(false);
        return (panel.Object, bar);
    }
}
