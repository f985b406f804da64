using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.LevelKinds.BabyMakeOver;

/// <summary>Pyjamas, a hair style, a tie bow, a diaper or a hat on the track: running into it dresses the baby in it.</summary>
public sealed class BabyOutfitPickable : Component
{
    public BabyOutfitType type;
    public int Index;
    public float value;

    /// <summary>Height added to where a spawner puts a copy (the template's own; the table leaves it).</summary>
    public float yOffset;

    public ItemType condition;

    public void UpdateMe(int i, float Value, ItemType t)
    {
        Index = i;
        value = Value;
        condition = t;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        BabyMakeOverData.For(this)?.UpdateItem(type, Index);
        TrackEvents.Of(World).WearPicked(this, condition == ItemType.Good);
        Vibration.Vibrate(50);
        Object.SetActive(false);
    }
}
