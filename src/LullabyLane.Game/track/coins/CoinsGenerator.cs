using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Track.Coins;

/// <summary>
/// The coin burst on the screen: coins from a pool made once at start pop up round the middle and fly to a target,
/// normally the coin counter. It is feedback only: callers add the coins to the total themselves. Devices with
/// 2 GB of memory or less skip it.
/// </summary>
public sealed class CoinsGenerator : Component
{
    public Transform? endingPosition;
    public Transform? ending2;
    public MoveCoins? coin1;
    public float InitDelay;
    public float randomDifference = 5f;
    public float waitInGenerate = 0.125f;
    public int totalNumOfCoins = 10;
    public MoveCoins?[] PollingArray = [];
    public MoveCoins? tempCoins;

    /// <summary>Bursts under way, stepped each frame from a few fields, so a pick's burst makes no routine.</summary>
    [NotCopied] private readonly List<Launch> _launches = [];

    /// <summary>A burst's next coin goes at <see cref="At"/>; before the first, the start delay is still running.</summary>
    private record struct Launch(Transform? Target, int Left, double At, bool Started, long MadeIn);

    protected override void OnFirstFrame()
    {
        if (coin1 is null) return;
        for (int i = 0; i < PollingArray.Length; i++)
        {
            var coin = World.Instantiate(coin1.Object, Transform);
            coin.SetActive(false);
            PollingArray[i] = coin.GetComponent<MoveCoins>();
        }
    }

    /// <summary>
    /// Starts a burst of <paramref name="Coins"/> coins (-1: the scene's <see cref="totalNumOfCoins"/>) flying to
    /// <paramref name="temp"/>, or to <see cref="endingPosition"/>. A count given is for this burst only, so the one
    /// coin of a cash bundle never shrinks the level's completion burst that follows.
    /// </summary>
    public void Generate(Transform? temp, int Coins)
    {
        if (DeviceMemory.IsLowEnd()) return;
        temp ??= endingPosition;
        Vibration.Vibrate(20);
        if (!Object.ActiveInHierarchy || IsDestroyed) return;
        int count = Coins == -1 ? totalNumOfCoins : Coins;
        _launches.Add(new Launch(temp, count, World.Time.Time + InitDelay, false, World.Time.CurrentFrame));
    }

    // After the frame updates, where the routine this replaces ran: the start delay, then a coin every waitInGenerate.
    protected override void OnAfterFrame()
    {
        double now = World.Time.Time;
        int kept = 0;
        for (int i = 0; i < _launches.Count; i++)
        {
            var launch = _launches[i];
            if (Step(ref launch, now)) _launches[kept++] = launch;
        }
        _launches.RemoveRange(kept, _launches.Count - kept);
    }

    // A burst is the object's: switched off, it stops where it is.
    protected override void OnDisabled() => _launches.Clear();

    /// <summary>Launches what is due of one burst; false once it is over.</summary>
    private bool Step(ref Launch launch, double now)
    {
        if (launch.MadeIn == World.Time.CurrentFrame || now < launch.At - 1e-6) return true;
        if (!launch.Started)
        {
            launch.Started = true;
            launch.At = now + waitInGenerate;
            return true;
        }
        if (launch.Left <= 0) return false;
        tempCoins = getFromPool();
        if (tempCoins is null) return false;
        tempCoins.Object.SetActive(true);
        if (launch.Target.IsAlive()) tempCoins.target = launch.Target;
        float x = World.Random.Range(-randomDifference, randomDifference);
        float y = World.Random.Range(-randomDifference, randomDifference);
        tempCoins.Move(new Vector3(x, y, 0f));
        launch.Left--;
        launch.At = now + waitInGenerate;
        return launch.Left > 0;
    }

    public MoveCoins? getFromPool()
    {
        foreach (var coin in PollingArray)
            if (coin.IsAlive() && !coin!.Object.ActiveSelf) return coin;
        return null;
    }
}
