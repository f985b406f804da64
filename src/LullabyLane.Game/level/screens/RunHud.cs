using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Ui;

namespace LullabyLane.Game.Level.Screens;

/// <summary>
/// Everything on screen during a level, in the order a press meets it: the screens and buttons first, and beneath
/// them, on a canvas of its own, the invisible field that takes the steering finger anywhere else.
/// </summary>
public sealed record RunHud(
    Canvas Canvas,
    UIRect TouchField,
    SceneObject Menu,
    SceneObject Tutorial,
    GameplayScreen.Parts Gameplay,
    SceneObject LvlFailscreen,
    SceneObject LvlFailscreenOnEnd,
    Transform? Coins)
{
    /// <summary>The touch field's canvas order: beneath every other canvas, so any button takes a press first.</summary>
    public const int TouchSortOrder = -10;

    public static RunHud Build(World world, Action revive, Action restart, Action restartOnFail)
    {
        var touch = UiKit.Fill(UiKit.Canvas(world, "Touch canvas", TouchSortOrder).Object, "FixedTouchField");
        var canvas = ScreenParts.Hud(world);
        var root = canvas.Object;
        var gameplay = GameplayScreen.Build(root);
        var (menu, tutorial) = MenuScreen.Build(root, ScreenParts.BannerSpace);
        var fail = FailScreens.DuringRun(root, ScreenParts.BannerSpace, revive, restart);
        var failAtEnd = FailScreens.AtTheEnd(root, ScreenParts.BannerSpace, restartOnFail);
        // Coins won fly to the counter's coin.
        var coins = root.Transform.Find("Coins/Coin icon");
        return new RunHud(canvas, touch, menu, tutorial, gameplay, fail, failAtEnd, coins);
    }
}
