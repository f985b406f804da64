using System.Collections;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Game.Platform;
using LullabyLane.Game.Flow;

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
        StartRoutine(InstentiateCoins(temp, Coins == -1 ? totalNumOfCoins : Coins));
    }

    public MoveCoins? getFromPool()
    {
        foreach (var coin in PollingArray)
            if (coin.IsAlive() && !coin!.Object.ActiveSelf) return coin;
        return null;
    }

    public IEnumerator InstentiateCoins(Transform? temp, int count)
    {
        yield return Wait.Seconds(InitDelay);
        for (int i = 0; i < count; i++)
        {
            yield return Wait.Seconds(waitInGenerate);
            tempCoins = getFromPool();
            if (tempCoins is null) yield break;
            tempCoins.Object.SetActive(true);
            if (temp.IsAlive()) tempCoins.target = temp;
            float x = World.Random.Range(-randomDifference, randomDifference);
            float y = World.Random.Range(-randomDifference, randomDifference);
            tempCoins.Move(new Vector3(x, y, 0f));
        }
    }
}
