using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Track.Coins;

/// <summary>A bundle of cash on the track: touching it adds its coins to the total at once, and one coin flies to the counter.</summary>
public sealed class cashPick : Component
{
    public int value = 20;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        GameData.AddCoins(value);
        GameData.Temp_Coins += value;
        SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.Pick1, 0.5f);
        TrackEvents.Of(World).CashPicked(this);
        Object.SetActive(false);
    }
}
