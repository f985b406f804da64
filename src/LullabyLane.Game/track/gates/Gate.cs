using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Track.Gates;

/// <summary>
/// One door of a gate pair. Good doors are tinted warm with an upward arrow and hearts, bad ones dark with a downward
/// arrow and bubbles, so the two read apart by shape as well as colour. Passing it moves the bar by its value.
/// </summary>
public sealed class Gate : Component
{
    public ItemType type;
    public SceneObject? GoodParticle;
    public SceneObject? BadParticle;
    public SpriteRenderer? gradient;
    public SpriteRenderer? _img;
    public SpriteRenderer? Icon;
    public SceneObject? Tempenvironment;
    public TextLabel3D? text;
    public float value;
    public Action? ontrigger;

    public void Setup()
    {
        if (type == ItemType.Bad) SwitchToBad();
        else SwitchToGood();
    }

    public void SwitchToGood()
    {
        var looks = Looks;
        if (gradient.IsAlive() && looks is not null) gradient!.Color = looks.GoodColor;
        if (Icon.IsAlive() && looks is not null) Icon!.Sprite = looks.GoodArrow;
        GoodParticle.OrNull()?.SetActive(true);
        BadParticle.OrNull()?.SetActive(false);
    }

    public void SwitchToBad()
    {
        var looks = Looks;
        if (gradient.IsAlive() && looks is not null) gradient!.Color = looks.BadColor;
        if (Icon.IsAlive() && looks is not null) Icon!.Sprite = looks.BadArrow;
        GoodParticle.OrNull()?.SetActive(false);
        BadParticle.OrNull()?.SetActive(true);
    }

    public void OnPlayerHit()
    {
        TrackEvents.Of(World).GatePassed(this);
        ontrigger?.Invoke();
        Object.SetActive(false);
    }

    /// <summary>The label shown on the door ("" when the door has none).</summary>
    public string Label
    {
        get => text.IsAlive() ? text!.Text : "";
        set
        {
            if (text.IsAlive()) text!.Text = value;
        }
    }

    private GatesData? Looks => TrackEvents.Of(World).Gates;
}
