using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>A toy by the roadside: running into it snatches it into the bag, a good one lifting the bar, a bad one lowering it.</summary>
public sealed class StealableToy : Component
{
    public ItemType type;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer() || other.GetComponent<PlayerMovement>() is not { } runner) return;
        // Its spawner goes with it, so the bot and a second touch find nothing left there.
        Transform.Parent?.Object.SetActive(false);
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
        runner.DoStealItem(Object, type);
    }
}
