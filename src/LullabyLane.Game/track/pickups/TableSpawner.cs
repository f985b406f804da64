using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Track.Pickups;

/// <summary>
/// A place on the track where one entry of a level kind's table is put down at its first frame: a copy of the entry's
/// template at this place, unturned, raised by the template's own lift, and kept as a child of this object.
/// </summary>
public abstract class TableSpawner<TPickable> : Component where TPickable : Component
{
    public SceneObject? temp;
    public TPickable? tempPickable;
    public Vector3 newPos;

    protected override void OnFirstFrame() => Spawn();

    /// <summary>Puts the entry down afresh: the copy of an earlier spawn goes first.</summary>
    public void Spawn()
    {
        Destroy();
        SpawnObj();
    }

    public void SpawnObj()
    {
        tempPickable = Template();
        if (tempPickable is null) return;
        temp = World.Instantiate(tempPickable.Object, Transform.Position, Quaternion.Identity);
        newPos = temp.Transform.Position + new Vector3(0f, LiftOf(tempPickable), 0f);
        temp.Transform.Position = newPos;
        temp.Transform.SetParent(Transform);
    }

    public void Destroy()
    {
        if (temp.IsAlive()) World.DestroyImmediate(temp);
        temp = null;
    }

    /// <summary>The entry's template from the level's table; none when the level has no such table or entry.</summary>
    protected abstract TPickable? Template();

    protected abstract float LiftOf(TPickable template);
}
