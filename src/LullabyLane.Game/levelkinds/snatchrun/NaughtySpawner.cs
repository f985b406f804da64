using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>
/// A place on a snatch track where the level puts down its snatchable of <see cref="type"/> at the first frame: a copy
/// of every matching template of the level's table, raised by <see cref="YPos"/> and turned by <see cref="rotation"/>.
/// </summary>
public sealed class NaughtySpawner : Component
{
    public SnatchType type;
    public float YPos;
    public Vector3 rotation;
    public SceneObject? temp;
    public Vector3 newPos;

    /// <summary>A civilian put down here dances until robbed.</summary>
    public bool Dancing;

    protected override void OnFirstFrame() => Spawn();

    public void Spawn()
    {
        Destroy();
        var table = SnatchData.Of(World);
        if (table is null)
        {
            World.Log.Error($"'{Name}' is a snatch spawner in a level without a snatch table; it puts nothing down");
            return;
        }
        foreach (var row in table.Data)
            if (row.item == type && row.Template.IsAlive()) SpawnObj(row.Template!);
    }

    public void SpawnObj(SceneObject template)
    {
        var copy = World.Instantiate(template, Transform.Position, Quaternion.Identity);
        newPos = copy.Transform.Position + new Vector3(0f, YPos, 0f);
        copy.Transform.Position = newPos;
        copy.Transform.EulerAngles = rotation;
        copy.Transform.SetParent(Transform, keepWorldPlacement: true);
        if (Dancing && copy.GetComponent<Civillian>() is { } civilian) civilian.type = civilType.DancingBaby;
        temp = copy;
    }

    /// <summary>Takes the last copy away at once, so a second spawn does not leave the first standing.</summary>
    public void Destroy()
    {
        if (temp.IsAlive()) World.DestroyImmediate(temp!);
        temp = null;
    }
}
