using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// A fight zone: rivals wait in it, and when the swarm swims in, it slows down and spreads out, and each rival pairs
/// off with one of the swarm's newest cells at a fight point, where both go. A rival that finds no cell left fails
/// the race.
/// </summary>
public sealed class SpermFightControl : Component
{
    /// <summary>Seconds the swarm swims slowly through a fight.</summary>
    public const float SlowSeconds = 3f;

    /// <summary>The angle step of the swarm's spread while it fights.</summary>
    public const float AttackSpread = 2f;

    public EnemySperm?[] _availableEnemies = [];
    public Transform?[] points = [];
    public int Count;
    public int MaxCount;

    protected override void OnFirstFrame() => Count = _availableEnemies.Length;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
        StartFight();
    }

    public void StartFight()
    {
        var swarm = RaceEvents.Of(World).Swarm.For(this, "fight");
        if (swarm?.movement.OrNull() is { } movement) movement.SlowTimer = SlowSeconds;
        swarm?.SpermsAttackFormat(AttackSpread);
        SetFighters(1f, 0f);
    }

    /// <summary>Pairs every rival with a cell, newest cells first; a rival without a cell fails the race.</summary>
    public void SetFighters(float completeTime, float delay)
    {
        if (RaceEvents.Of(World).Swarm.For(this, "fight") is not { } swarm) return;
        MaxCount = swarm.TotalSpermCount - 2;
        if (Count < 1) return;
        for (int k = 0; k < Count; k++)
        {
            int cell = MaxCount - k;
            // The count and the joined list can part (a revive after a wipe-out): a cell missing from the list is none.
            if (cell < 0 || cell >= swarm.ActiveSperms.Count)
            {
                swarm.OnSpermLvlfail();
                continue;
            }
            if (k >= points.Length || !points[k].IsAlive()) continue;
            _availableEnemies[k].OrNull()?.MoveToPoint(points[k]!, completeTime, delay);
            swarm.ActiveSperms[cell].MoveToPoint(points[k]!, completeTime, delay);
        }
    }
}
