using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Track.Coins;

/// <summary>The coin sprite of the screen's coin burst: a coin icon that flies with a little overshoot at the end.</summary>
public static class CoinBurst
{
    public const float CoinSize = 72f;

    public static MoveCoins Coin(World world)
    {
        var root = world.CreateTemplate("Flying coin");
        var rect = root.AddComponent<UIRect>();
        rect.SizeDelta = new Vector2(CoinSize);
        var image = root.AddComponent<Image>();
        image.Sprite = Icons.Get(IconKind.Coin);
        image.RaycastTarget = false;
        var coin = root.AddComponent<MoveCoins>();
        coin.RT = rect;
        coin.speed = 1.6f;
        coin.Delay = 0.15f;
        coin.behavior = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.75f, 1.08f), new Keyframe(1f, 1f));
        return coin;
    }
}
