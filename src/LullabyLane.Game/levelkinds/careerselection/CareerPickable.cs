using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Bar;

namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>
/// A career's item on the track. Unmarked until a career is chosen; then green with a thumbs-up when it is the chosen
/// career's, red with a thumbs-down when not. Picking a marked-good one fills the bar by a tenth, any other drains it
/// by a tenth. It listens to its career's choice from a second after it shows until it goes.
/// </summary>
public sealed class CareerPickable : Component
{
    /// <summary>How far a pick moves the bar, either way.</summary>
    public const float Step = 0.1f;

    /// <summary>Seconds after it shows before it listens to the choice.</summary>
    public const float ListenAfter = 1f;

    public static readonly Color Green = new(0f, 1f, 0f, 1f), Red = new(1f, 0f, 0f, 1f);

    public CareerType type;

    /// <summary>The item's outline material, shared by every item of its career.</summary>
    public Material? mat;

    /// <summary>The outline's width once the item is marked.</summary>
    public float outlineVal = 0.027f;

    public IconHolder? iconHolder;
    public SceneObject? GoodVisual;
    public SceneObject? BadVisual;
    public bool isSelected;
    public int ShaderColor;
    public int ShaderOutline;

    [NotCopied] private Action? _onSelected, _onUnSelected;

    protected override void OnFirstFrame()
    {
        ShaderColor = Material.PropertyToId(Material.OutlineColorProperty);
        ShaderOutline = Material.PropertyToId(Material.OutlineWidthProperty);
        mat?.SetFloat(ShaderOutline, 0f);
    }

    protected override void OnEnabled() => Delay(ListenAfter, AssignDelegate);

    protected override void OnDisabled() => DismissDelegate();

    /// <summary>Listens to the choice of its career's entries.</summary>
    public void AssignDelegate()
    {
        _onSelected ??= OnSelected;
        _onUnSelected ??= OnUnSelected;
        foreach (var c in Careers())
        {
            if (c.type != type) continue;
            c.OnSelect?.Add(_onSelected);
            c.OnUnSelect?.Add(_onUnSelected);
        }
    }

    public void DismissDelegate()
    {
        // Quietly: on the way out of a level its table may already be gone, and then there is nothing to leave.
        if (_onSelected is null || _onUnSelected is null || CareerData.Of(World) is not { } table) return;
        foreach (var c in table.carrer)
        {
            if (c.type != type) continue;
            c.OnSelect?.Remove(_onSelected);
            c.OnUnSelect?.Remove(_onUnSelected);
        }
    }

    /// <summary>Waits <paramref name="t"/> seconds of game time, then runs <paramref name="callback"/>.</summary>
    public void Delay(float t, Action? callback) => CallAfter(t, callback);

    public void OnSelected()
    {
        Mark(IconType.Positive);
        GoodVisual.OrNull()?.SetActive(true);
        ChangeOutline(Green);
        isSelected = true;
    }

    public void OnUnSelected()
    {
        Mark(IconType.negative);
        BadVisual.OrNull()?.SetActive(true);
        ChangeOutline(Red);
        isSelected = false;
    }

    public void ChangeOutline(Color c)
    {
        if (mat is null) return;
        mat.SetColor(Material.OutlineColorId, c);
        mat.SetFloat(Material.OutlineWidthId, outlineVal);
    }

    /// <summary>Moves the bar by a tenth, up for the chosen career's item, down for any other, and goes.</summary>
    public void PickMe()
    {
        CareerData.For(this)?.FillBar(isSelected ? Step : -Step);
        Object.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        PickMe();
        SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.Pick2, 1f);
    }

    private void Mark(IconType icon)
    {
        if (!iconHolder.IsAlive()) return;
        iconHolder!.Object.SetActive(true);
        iconHolder.iconType = icon;
        iconHolder.Setup();
    }

    private IReadOnlyList<Carrer> Careers() => CareerData.For(this)?.carrer ?? (IReadOnlyList<Carrer>)[];
}
