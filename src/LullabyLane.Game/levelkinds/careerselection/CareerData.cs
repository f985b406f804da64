using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Bar;

namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>
/// The level's careers and the one chosen at the last gate pair. Choosing tells every career's listeners (the items
/// of that career turn good, all others bad); each pick of an item moves the bar and dresses the mother in the chosen
/// career: its head item from half a bar, its hand item as well above nine tenths. The track's gates, items and
/// spawners reach the level's table through the world (<see cref="KindTable{T}.Of"/>) while it is on, never through the controller.
/// </summary>
public sealed class CareerData : KindTable<CareerData>
{
    /// <summary>Where the bar must be for the head item to be worn, and above which the hand item joins it.</summary>
    public const float HeadFrom = 0.5f, HandAbove = 0.9f;

    public List<Carrer> carrer = [];

    /// <summary>The gate template a career gate pair copies twice.</summary>
    public CareerGate? gate;

    /// <summary>A copy of the chosen career's entry; empty until a gate pair is passed.</summary>
    public Carrer selectedCareer;

    /// <summary>The level's bar, which the picks move.</summary>
    public BarHandler? playerBar;

    /// <summary>The level's careers for a career piece of <paramref name="who"/>; a level without careers that meets one says so.</summary>
    internal static CareerData? For(Component who) => For(who, "a career piece in a level without careers");

    /// <summary>A copy of the first entry of <paramref name="type"/>, or an empty one.</summary>
    public Carrer GetYouCareer(CareerType type)
    {
        foreach (var c in carrer)
            if (c.type == type) return c;
        return default;
    }

    /// <summary>Chooses <paramref name="type"/>: its entry hears its select list, every other entry its unselect list.</summary>
    public void SelectCareer(CareerType type)
    {
        foreach (var c in carrer)
        {
            if (c.type == type)
            {
                selectedCareer = c;
                c.OnSelect?.Invoke();
            }
            else c.OnUnSelect?.Invoke();
        }
    }

    /// <summary>Moves the bar by <paramref name="Val"/> and dresses the mother for the fill it had before this pick.</summary>
    public void FillBar(float Val)
    {
        var bar = playerBar.OrNull();
        bar?.Updatebar(Val);
        // The tween just started moves the fill from the next frame on, so this reads the fill before the pick.
        float fill = bar?.FillImg.OrNull()?.FillAmount ?? 0f;
        var head = selectedCareer.HeadItem.OrNull();
        var hand = selectedCareer.HandItem.OrNull();
        if (fill < HeadFrom)
        {
            head?.SetActive(false);
            hand?.SetActive(false);
            return;
        }
        if (head is not null && !head.ActiveInHierarchy)
        {
            head.SetActive(true);
            Poof(head);
            SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.MomUpgrade, 1f);
        }
        if (fill > HandAbove && hand is not null && !hand.ActiveInHierarchy)
        {
            hand.SetActive(true);
            if (head is not null) Poof(head);
        }
    }

    /// <summary>Takes the chosen career's items off the mother.</summary>
    public void DisableSelectedCareer()
    {
        selectedCareer.HeadItem.OrNull()?.SetActive(false);
        selectedCareer.HandItem.OrNull()?.SetActive(false);
    }

    private static void Poof(SceneObject at) =>
        ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.Poof, at.Transform.Position, System.Numerics.Vector3.Zero, null, false, false);
}
