using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Track.Bar;

/// <summary>
/// A coin counter that rolls up to the coin total: after a short wait the shown number climbs over one second,
/// refreshed only in steps bigger than <see cref="threshold"/> so it does not flicker. The last settled total is
/// shared by every counter, so a counter in a new scene rolls on from where the last one stopped.
/// </summary>
public sealed class UIUpdate : Component
{
    /// <summary>The total the counters last settled on.</summary>
    public static int oldvalue { get => Totals.Old; set => Totals.Old = value; }

    /// <summary>The last total passed to <see cref="coinUpdate"/>.</summary>
    public static int newValue { get => Totals.New; set => Totals.New = value; }

    private static CounterTotals Totals => GameContext.Shared<CounterTotals>();

    public Text? Text;

    /// <summary>Seconds to wait before a roll starts.</summary>
    public float Delay;

    /// <summary>Multiplier of the roll's progress.</summary>
    public float Speed = 1f;

    /// <summary>During a roll the shown number is refreshed only when it has grown by more than this.</summary>
    public int threshold = 50;

    public float d;
    public float t;
    public int lastVisible;
    public int a;

    protected override void OnEnabled()
    {
        int total = GameData.Coins;
        Show(total);
        lastVisible = total;
        d = Delay;
    }

    protected override void OnFrame() => ValueUpdate(GameData.Coins);

    /// <summary>One frame of the roll towards <paramref name="target"/>.</summary>
    public void ValueUpdate(int target)
    {
        if (target == oldvalue) return;
        if (d > 0f)
        {
            d -= World.Time.DeltaTime;
            return;
        }
        if (t > 1f) return;
        t += World.Time.DeltaTime;
        a = (int)(oldvalue + (target - (float)oldvalue) * MathF.Min(1f, t * Speed));
        if (a - lastVisible > threshold)
        {
            Show(a);
            lastVisible = a;
        }
        if (t >= 1f)
        {
            t = 0f;
            oldvalue = target;
            Show(target);
            lastVisible = target;
            d = Delay;
        }
    }

    /// <summary>Sets a new coin total; a roll under way restarts from the number it shows.</summary>
    public void coinUpdate(int value)
    {
        newValue = value;
        if (t != 0f)
        {
            t = 0f;
            oldvalue = int.TryParse(Text.OrNull()?.Value, out int shown) ? shown : 0;
        }
        GameData.Coins = value;
    }

    private void Show(int total)
    {
        if (Text.IsAlive()) Text!.Value = GameData.Sortrn(total);
    }

    // Shared by every counter of a world, so a counter in a new scene rolls on from where the last one stopped.
    private sealed class CounterTotals
    {
        public int Old, New;
    }
}
