using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.Runner;

// The snatch run's moves: stealing toys into the bag, and being caught.
public sealed partial class PlayerMovement
{
    /// <summary>When the baby lets go of its reach: before the reach pose ends, so it plays once.</summary>
    public const float PickSeconds = 0.5f;

    /// <summary>Ease of an item shrinking into the bag.</summary>
    public AnimationCurve BagItemScale = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>The bag stolen items fly into.</summary>
    public SceneObject? Bag;

    /// <summary>Trail shown while the baby flies fast in the snatch run.</summary>
    public SceneObject? ElectricTrail;

    /// <summary>Steals <paramref name="pickPocket"/> into the bag, the baby reaching to its side.</summary>
    public void DoStealItem(SceneObject pickPocket, ItemType type)
    {
        if (!pickPocket.IsAlive()) return;
        if (!IsShown(Wings) && BabyAnim.IsAlive())
        {
            var baby = BabyAnim!;
            string side = pickPocket.Transform.Position.X > Transform.Position.X ? "PickR" : "PickL";
            baby.SetBool(side, true);
            // Nothing else lets the arm down, and a raised bool would hold the reach for the rest of the run.
            CallAfter(PickSeconds, () => baby.OrNull()?.SetBool(side, false));
        }
        PutObjInBag(pickPocket, type);
        SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.Pick1, 0.5f);
    }

    /// <summary>The bag part of a steal: the item hops into the bag shrinking, and the bar moves by a tenth.</summary>
    public void PutObjInBag(SceneObject obj, ItemType type)
    {
        if (!obj.IsAlive()) return;
        var item = obj.Transform;
        if (Bag.IsAlive()) item.SetParent(Bag!.Transform, keepWorldPlacement: true);
        var into = Bag.IsAlive() ? Vector3.Zero : item.LocalPosition;
        item.LocalJump(into, 3f, 1, 1f).SwitchOffOnComplete(obj);
        item.Scale(0f, 1f).SetEase(BagItemScale);
        if (!IsShown(Wings)) DoBoost(0.3f, 1.2f, false);
        Vibration.Vibrate(50);
        UpdateBar(type == ItemType.Good ? 0.1f : -0.1f);
    }

    /// <summary>Caught by a pursuer: the baby cries, she stops for good and the level fails.</summary>
    public void OnCaught()
    {
        TempStop = true;
        BabyAnim.OrNull()?.SetBool("Cry", true);
        canFollowMe = false;
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
        var level = GameManager.Instance.OrNull();
        level?.crowd.OrNull()?.OnPlayerStop.Invoke();
        level?.LvlFail();
    }
}
