using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Track.Pickups;

/// <summary>
/// A place on the track where the level creates one thing at start from its tables: a toy (raised half a unit so it
/// floats at hand height), a set piece or a ramp-reward offer. Every matching row creates a copy; the last one is kept in <see cref="temp"/>.
/// </summary>
public sealed class SpawnObj : Component
{
    public enum ObjectType
    {
        Toy = 0,
        Prop = 1,
        RewardProp = 2,
    }

    /// <summary>How far above the marker a toy floats.</summary>
    public const float ToyLift = 0.5f;

    public ObjectType type;
    public PickableItems pickableType;
    public Prop prop;
    public RampReward reward;
    public SceneObject? temp;
    public Vector3 newPos;

    protected override void OnFirstFrame() => Spawn();

    public void Spawn()
    {
        Destroy();
        switch (type)
        {
            case ObjectType.Prop: SpawnProp(); break;
            case ObjectType.Toy: SpawnToy(); break;
            default: SpawnReward(); break;
        }
    }

    public void SpawnToy()
    {
        foreach (var row in Table?.toyData ?? [])
            if (row.item == pickableType) Create(row.Template?.Object, ToyLift);
    }

    public void SpawnProp()
    {
        foreach (var row in Table?.propData ?? [])
            if (row.prop == prop) Create(row.template?.Object, 0f);
    }

    public void SpawnReward()
    {
        foreach (var row in Table?.rewardData ?? [])
            if (row.reward == reward) Create(row.template, 0f);
    }

    public void Destroy()
    {
        if (temp.IsAlive()) World.DestroyImmediate(temp);
    }

    private PickableData? Table => TrackEvents.Of(World).Pickables;

    private void Create(SceneObject? template, float lift)
    {
        if (template is null) return;
        temp = World.Instantiate(template, Transform.Position, Quaternion.Identity);
        newPos = temp.Transform.Position;
        newPos.Y += lift;
        temp.Transform.Position = newPos;
        temp.Transform.SetParent(Transform);
    }
}
