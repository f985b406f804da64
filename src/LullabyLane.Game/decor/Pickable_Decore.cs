using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Gates;
using static LullabyLane.Game.Decor.DecoreReference.Pickable_Obj;

namespace LullabyLane.Game.Decor;

/// <summary>
/// A decor door: it names a decoration drawn from the level's decor table and shows its picture or a little model
/// of it. One side of a decor wall, or a door standing alone on the track; a lone special door asks for a video
/// first. Running through it builds the decoration, moves the bar and, a moment later, the mother's walk.
/// </summary>
public sealed class Pickable_Decore : Component
{
    public const string Placement = "Gameplay_SpecialDecor";

    public bool StandAlone = true;
    public DecoreTypes type;
    public float XValue;
    public ItemType condition;
    public bool canDestroy = true;
    public SpriteRenderer? Img;
    public SpriteRenderer? Arrow;
    public TextLabel3D? txt;
    public SceneObject? Icon;
    public ObjData? data;
    public BoxCollider? BC;

    /// <summary>Draws the door's record and dresses the door in it: label, value, picture or model, tint and arrow.</summary>
    public void Setup()
    {
        data = TrackEvents.Of(World).Decor?.getObj(type, condition);
        if (data is null) return;
        if (txt.IsAlive()) txt!.Text = data.Name.Length > 0 ? data.Name : type.ToString();
        XValue = data.XValue;
        if (Icon.IsAlive()) ShowOnDoor(data, Icon!);
        if (Img.IsAlive()) Img!.Color = data.DoorColor;
        var looks = TrackEvents.Of(World).Gates;
        if (Arrow.IsAlive() && looks is not null) Arrow!.Sprite = condition == ItemType.Bad ? looks.BadArrow : looks.GoodArrow;
    }

    protected override void OnFirstFrame()
    {
        if (!StandAlone) return;
        Setup();
        BC = TrackLooks.Trigger(Object, new Vector3(1.7f, 1f, 0.15f));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!StandAlone || !other.IsPlayer() || BC is { Enabled: false }) return;
        World.Log.Info("special decor hit");
        if (type == DecoreTypes.Special) AdsManager.Instance.OrNull()?.ShowRewarded(StandAlonePick, Placement);
        else StandAlonePick();
        if (BC.IsAlive()) BC!.Enabled = false;
        if (canDestroy) Icon.OrNull()?.SetActive(false);
    }

    public void StandAlonePick()
    {
        // A door its table could not fill offers nothing.
        if (data is null) return;
        if (txt.IsAlive()) txt!.Object.SetActive(false);
        TrackEvents.Of(World).DecorPicked(new DecoreSides { type = type, XValue = XValue, itemCondition = condition, Obj = this });
        onPicked();
    }

    /// <summary>
    /// The chosen door answers and empties: a sound, the walk a moment later, its panel, picture, label and arrow
    /// gone, and its frame shrinks away as she goes through (see <see cref="DoorShrink"/>), so the camera following her
    /// never passes through its pillars and arch.
    /// </summary>
    public void onPicked()
    {
        DoorShrink.Away(Transform);
        if (XValue > 0f) SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.Pick4, 1f);
        else SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.Curse4, 0.5f);
        CallAfter(0.3f, _afterFill ??= AfterFill);
        Img.OrNull()?.Object.SetActive(false);
        Icon.OrNull()?.SetActive(false);
        txt.OrNull()?.Object.SetActive(false);
        Arrow.OrNull()?.Object.SetActive(false);
    }

    // Made once, so a door taken makes no new delegate.
    [NotCopied] private Action? _afterFill;

    /// <summary>Once the bar's tween has run, the walk follows it.</summary>
    private void AfterFill() => TrackEvents.Of(World).Decor?.WalkFromBar(animate: true);

    private void ShowOnDoor(ObjData record, SceneObject holder)
    {
        if (record.ObjOnGate is { } model)
        {
            var local = holder.Transform.LocalPosition;
            holder.Transform.LocalPosition = local with { Y = 0f, Z = local.Z - 0.5f };
            Icon = World.Instantiate(model, holder.Transform.Position, Quaternion.Identity, holder.Transform);
            return;
        }
        if (record.icon is null) return;
        holder.Transform.LocalScale = new Vector3(1f / 1.5f);
        if (holder.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Enabled = true;
            picture.Sprite = record.icon;
        }
        if (holder.GetComponent<Spinner>() is { } spin) spin.Enabled = false;
    }
}
