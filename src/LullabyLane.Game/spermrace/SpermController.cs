using LullabyLane.Engine.Core;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// The swarm of the race: how many little swimmers there are (the main one counts as one), a pool of cells it shows
/// and hides as the count changes, and the spiral they swim in. The gates add, subtract, multiply and divide; a count
/// that would fall to 0 fails the race; the egg ends it through <see cref="OnSpermGameEnd"/>.
/// </summary>
/// <remarks>
/// The cells are only views: their slots, places and looks sit in the pool's list and in one instanced renderer,
/// which draws the whole swarm at once; this one component moves them.
/// </remarks>
public sealed partial class SpermController : Component
{
    /// <summary>Raised once when the race is over; the swarm's own <see cref="OnspermGameEnd"/> is on it while enabled.</summary>
    public Action? OnSpermGameEnd;

    /// <summary>The main cell, the one the player steers.</summary>
    public Transform? _mainSperm;

    /// <summary>The root of the race's objects, hidden when the race ends.</summary>
    public Transform? Parent;

    public Sperm? _spermTemplate;

    /// <summary>The template of one arithmetic gate.</summary>
    public ArithmaticGate? _arithmaticGate;

    public SceneObject? SpermTutorial;

    /// <summary>The pool; its length at creation is how many cells are made up front. Index n is a cell's slot.</summary>
    public List<Sperm?> spermPool = [];

    /// <summary>The pooled cells that joined the swarm, in the order they joined.</summary>
    [NotCopied] public List<Sperm> ActiveSperms = [];

    private int _totalSpermCount = 1;

    public SceneObject? SpermFailPanel;

    /// <summary>The race's sky setter: sky 1 during the race, 0 after it.</summary>
    public MultiEnv? multiEnv;

    public Sperm? TempSperm;
    public int tempCount;
    public Sperm? _tempAdditionalSperm;

    /// <summary>The formation's angle step, in radians per slot.</summary>
    public float imaginaryRadius = 2.4f;

    /// <summary>The formation's radius scale.</summary>
    public float distanceinRadius = 0.22f;

    /// <summary>The local height of every formed cell.</summary>
    public float YOffset;

    public float xPos, zPos;
    public System.Numerics.Vector3 newPos;

    /// <summary>Draws every cell of the swarm in one go and beats their tails; each pooled cell is listed on it when it is made.</summary>
    public SchoolSway? swarmLook;

    /// <summary>The swarm's movement, halted by a failed race and released by a revive.</summary>
    public SpermMovement? movement;

    /// <summary>The count; never below 0, and 0 means the race is failed.</summary>
    public int TotalSpermCount
    {
        get => _totalSpermCount;
        set => _totalSpermCount = Math.Max(0, value);
    }

    protected override void OnCreated()
    {
        _feelsHurdles = CourseHasHurdles();
        _Init_Pool();
        _totalSpermCount = 1;
    }

    // Each cell's trigger costs the simulation a search every step; on a course without hurdles it would find nothing.
    // The course is loaded under the race's root by the time the race first shows and the swarm is made.
    [NotCopied] private bool _feelsHurdles;

    private bool CourseHasHurdles()
    {
        return Parent.IsAlive() && Tagged(Parent!);

        static bool Tagged(Transform t)
        {
            if (t.Object.Tag == Sperm.HurdleTag) return true;
            foreach (var child in t.Children)
                if (Tagged(child)) return true;
            return false;
        }
    }

    protected override void OnEnabled()
    {
        OnSpermGameEnd += OnspermGameEnd;
        RaceEvents.Of(World).Swarm.Listen(this);
    }

    protected override void OnDisabled()
    {
        OnSpermGameEnd -= OnspermGameEnd;
        RaceEvents.Of(World).Swarm.Forget(this);
    }

    public void AddSperms(int Count)
    {
        TotalSpermCount = _totalSpermCount + Count;
        for (int i = 0; i < Count; i++) TakeOneIn();
        FormatSperms();
    }

    public void SubtractSperms(int Count)
    {
        int left = _totalSpermCount - Count;
        TotalSpermCount = left;
        // Emptied by one gate: the cells stay to be seen behind the fail panel, and a revive tops them up.
        if (left <= 0)
        {
            OnSpermLvlfail();
            return;
        }
        RemoveInUse(Count);
        FormatSperms();
    }

    /// <summary>Removes one given cell (a hurdle, a fight, the egg).</summary>
    public void SubtractSperms(Sperm sperm, bool spawnParticle, bool canLevelFail)
    {
        if (Drop(sperm, spawnParticle, canLevelFail)) FormatSperms();
    }

    // One cell out of the count and off to shrink; false when that failed the race instead, which leaves it shown.
    private bool Drop(Sperm sperm, bool spawnParticle, bool canLevelFail)
    {
        TotalSpermCount = _totalSpermCount - 1;
        ActiveSperms.Remove(sperm);
        if (_totalSpermCount <= 0 && canLevelFail)
        {
            OnSpermLvlfail();
            return false;
        }
        if (GetActiveSpermPool(sperm) is { } found)
        {
            if (spawnParticle) Blast(found);
            found.ScaleDown(() =>
            {
                found.Object.SetActive(false);
                found.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                found.Transform.SetParent(Transform, keepWorldPlacement: true);
            });
        }
        return true;
    }

    public void MultiplySperms(int Count)
    {
        int n = Count * _totalSpermCount;
        tempCount = n - _totalSpermCount;
        TotalSpermCount = n;
        for (int i = 0; i < tempCount; i++) TakeOneIn();
        FormatSperms();
    }

    public void DivideSperms(int Count)
    {
        int q = Count == 0 ? 0 : _totalSpermCount / Count;
        if (q == _totalSpermCount) return;
        tempCount = _totalSpermCount - q;
        TotalSpermCount = q;
        if (q <= 0)
        {
            OnSpermLvlfail();
            return;
        }
        RemoveInUse(tempCount);
        FormatSperms();
    }

    /// <summary>Every pooled cell goes at the egg, each one still shown leaving a splash of paint behind.</summary>
    public void SubtractAllSperms()
    {
        foreach (var sperm in spermPool)
        {
            if (!sperm.IsAlive()) continue;
            Drop(sperm!, false, false);
            if (sperm!.Object.ActiveInHierarchy)
            {
                var at = sperm.Transform.Position;
                ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.BloodPool, new(at.X, 0.05f, at.Z), default, null, false, true);
            }
        }
        FormatSperms();
    }

    /// <summary>The race is lost: the fail panel with its revive, the swarm halted.</summary>
    public void OnSpermLvlfail()
    {
        SpermFailPanel.OrNull()?.SetActive(true);
        if (movement.IsAlive()) movement!.TempStop = true;
        AnalyticsEvents.SpermFail();
    }

    /// <summary>The fail panel's revive: the panel goes, the swarm swims on with ten more cells.</summary>
    public void ReviveSperm()
    {
        SpermFailPanel.OrNull()?.SetActive(false);
        if (movement.IsAlive()) movement!.TempStop = false;
        AddSperms(10);
        AnalyticsEvents.SpermRevive();
    }

    /// <summary>The swarm's own part of the race's end: the level's sky again, the tutorial gone (the level hears the end on <see cref="OnSpermGameEnd"/>).</summary>
    public void OnspermGameEnd()
    {
        multiEnv.OrNull()?.Set(0);
        SpermTutorial.OrNull()?.SetActive(false);
    }

    // Hides every pooled cell at once (offered; no flow uses it).
    public void _ResetSperms()
    {
        foreach (var sperm in spermPool)
            if (sperm.IsAlive()) sperm!.Object.SetActive(false);
    }

    /// <summary>Puts every pooled cell back under <see cref="Parent"/>.</summary>
    public void UnpinSperms()
    {
        if (!Parent.IsAlive()) return;
        foreach (var sperm in spermPool)
            if (sperm.IsAlive()) sperm!.Transform.SetParent(Parent, keepWorldPlacement: true);
    }

    /// <summary>A pooled cell at a random slot from 0 to the count - 2, or none.</summary>
    public Sperm? GetRandomActiveSperm()
    {
        if (_totalSpermCount < 2) return null;
        int slot = World.Random.Range(0, _totalSpermCount - 1);
        return slot < spermPool.Count ? spermPool[slot] : null;
    }

    private void Blast(Sperm sperm) =>
        ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.SpermBlast, sperm.Transform.Position, default, null, false, true);
}
