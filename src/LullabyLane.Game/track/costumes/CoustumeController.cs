using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Bar;

namespace LullabyLane.Game.Track.Costumes;

/// <summary>
/// Puts the mother into one of her five costumes. A change is an event: an upgrade spins her with confetti and a
/// cheer, a downgrade puffs and grumbles, the costume's name goes on the bar, its scene event fires and the costume is
/// remembered for the next run.
/// </summary>
public sealed class CoustumeController : Component
{
    /// <summary>One costume entry: the costume, its name for the bar, and the event fired on changing into it.</summary>
    [Serializable]
    public sealed class CoustumeData
    {
        public Coustume? cloth;
        public string Name = "";
        public Action? OnUpdate;
    }

    /// <summary>Indexed by costume number (<see cref="ClothCatergory"/>).</summary>
    public CoustumeData[] Data = [];

    /// <summary>Restore the costume and look remembered from earlier play instead of the sub-level's start costume.</summary>
    public bool getfromPrevious;

    /// <summary>The sub-level's start costume, which the level sets as it resets to the sub-level; neutral for a runner alone.</summary>
    public int startIndex = (int)ClothCatergory.Neutral;

    /// <summary>The runner she is part of, which spins at an upgrade; handed down as the runner is built.</summary>
    public PlayerMovement? Runner;

    /// <summary>The player bar the costume's name is written on; handed down as the level is built, none for a runner alone.</summary>
    public BarHandler? Bar;

    /// <summary>The costume last asked for.</summary>
    public int index;

    /// <summary>The costume last put on.</summary>
    public int previousIndex = -1;

    protected override void OnFirstFrame()
    {
        if (Runner is null) throw new InvalidOperationException($"The costumes on '{Name}' have no runner wired; a change would spin nobody");
        if (getfromPrevious)
        {
            ActiveWithCount(GameData.MotherType, GameData.MotherClothType);
            return;
        }
        previousIndex = -1;
        Active(startIndex);
        index = startIndex;
        previousIndex = startIndex;
    }

    /// <summary>Changes into costume <paramref name="ind"/> with its effects; the costume already worn changes nothing.</summary>
    public void UpdatePlayer(int ind)
    {
        index = ind;
        if (ind == previousIndex || !Has(ind)) return;
        var player = Runner.OrNull();
        var at = player?.Transform.Position ?? Transform.Position;
        var particles = ParticleManager.Instance.OrNull();
        var sounds = SoundManager.Instance.OrNull();
        if (previousIndex < ind)
        {
            player?.FlipMother();
            particles?.spawnParticles(ParticleType.ConfettiBlast, at + Vector3.UnitY, Vector3.Zero, null, false, false);
            sounds?.PlayOnShot(SoundType.MomUpgrade, 1f);
        }
        else
        {
            particles?.spawnParticles(ParticleType.Poof, at + new Vector3(0f, 1.5f, 0f), Vector3.Zero, null, false, false);
            sounds?.PlayOnShot(SoundType.Curse1, 1f);
        }
        previousIndex = index;
        Active(index);
        Data[index].OnUpdate?.Invoke();
        GameData.MotherType = index;
    }

    /// <summary>Shows costume <paramref name="index"/> alone (none for -1) and writes its name on the bar.</summary>
    public void Active(int index)
    {
        HideAll();
        if (index == -1 || !Has(index)) return;
        Data[index].cloth.OrNull()?.Active(true);
        var label = Bar.OrNull()?.Name.OrNull();
        if (label is not null) label.Value = Data[index].Name;
    }

    /// <summary>Shows costume <paramref name="index"/> in look <paramref name="count"/> (none for -1); the bar's label is left alone.</summary>
    public void ActiveWithCount(int index, int count)
    {
        HideAll();
        if (index == -1 || !Has(index)) return;
        Data[index].cloth.OrNull()?.Active(true, count);
    }

    private void HideAll()
    {
        foreach (var entry in Data) entry.cloth.OrNull()?.Active(false);
    }

    // The scene must give every costume used; a number outside the table is a scene fault, logged instead of thrown.
    private bool Has(int costume)
    {
        if (costume >= 0 && costume < Data.Length) return true;
        World.Log.Error($"Costume {costume} asked for on '{Name}', which has {Data.Length}; nothing changes");
        return false;
    }
}
