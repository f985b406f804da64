using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>A place on the track where an item of a career stands: at the first frame it puts a new copy of the career's item there.</summary>
public sealed class CareerSpawner : Component
{
    public CareerType type;

    /// <summary>The latest copy.</summary>
    public SceneObject? temp;

    public Vector3 newPos;

    protected override void OnFirstFrame() => Spawn();

    public void Spawn()
    {
        Destroy();
        foreach (var c in CareerData.For(this)?.carrer ?? [])
            if (c.type == type && c.Pickable.IsAlive()) SpawnObj(c.Pickable!.Object);
    }

    public void SpawnObj(SceneObject template)
    {
        temp = World.Instantiate(template, Transform.Position, Quaternion.Identity);
        newPos = Transform.Position;
        temp.Transform.Position = newPos;
        temp.Transform.SetParent(Transform);
    }

    public void Destroy()
    {
        if (temp.IsAlive()) World.DestroyImmediate(temp!);
        temp = null;
    }
}
