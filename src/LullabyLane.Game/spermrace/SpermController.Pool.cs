using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Game.SpermRace;

// The pool of cells and the two formations: slot n of the pool swims at a place that depends only on n.
public sealed partial class SpermController
{
    /// <summary>Seconds a cell takes to swim to its place in the formation.</summary>
    public const float FormSeconds = 1f;

    /// <summary>How far the first slot sits beside the centre, where the main cell swims.</summary>
    public const float FirstSlotAside = 0.5f;

    /// <summary>The spiral is squeezed across the track by this much.</summary>
    public const float Squeeze = 1.5f;

    private void _Init_Pool()
    {
        for (int i = 0; i < spermPool.Count; i++)
        {
            var cell = MakeCell(i);
            if (cell is null) return;
            cell.Transform.LocalScale = Vector3.Zero;
            cell.Transform.LocalPosition = Vector3.Zero;
            spermPool[i] = cell;
        }
    }

    /// <summary>The first slot whose cell is not shown, or none.</summary>
    public Sperm? GetFromSpermPool()
    {
        foreach (var sperm in spermPool)
            if (sperm.IsAlive() && !sperm!.Object.ActiveInHierarchy) return sperm;
        return null;
    }

    /// <summary>A new cell at the end of the pool, hidden, for when every slot is in use.</summary>
    public Sperm? SpawnAdditionalAndSetup()
    {
        var cell = MakeCell(spermPool.Count);
        if (cell is null) return null;
        spermPool.Add(cell);
        _tempAdditionalSperm = cell;
        return cell;
    }

    /// <summary>The first slot whose cell is in use, or none.</summary>
    public Sperm? GetActiveSpermPool()
    {
        foreach (var sperm in spermPool)
            if (sperm.IsAlive() && sperm!.isActive) return sperm;
        return null;
    }

    /// <summary>The slot holding <paramref name="sp"/>, or none.</summary>
    public Sperm? GetActiveSpermPool(Sperm sp)
    {
        foreach (var sperm in spermPool)
            if (ReferenceEquals(sperm, sp)) return sperm;
        return null;
    }

    /// <summary>Re-forms the swarm: every shown slot from 0 up swims to its place in the spiral.</summary>
    public void FormatSperms()
    {
        float r = distanceinRadius, a = imaginaryRadius;
        for (int n = 0; n < spermPool.Count; n++)
        {
            var sperm = spermPool[n];
            if (!sperm.IsAlive() || !sperm!.Object.ActiveInHierarchy) break;
            float root = MathF.Sqrt(n);
            xPos = r * root * MathF.Cos(a * n) / Squeeze + (n == 0 ? FirstSlotAside : 0f);
            zPos = r * root * MathF.Sin(a * n);
            newPos = new Vector3(xPos, YOffset, zPos);
            SwimTo(sperm, newPos);
        }
    }

    /// <summary>The fight formation: every slot, shown or not, at angle step <paramref name="radius"/> and not squeezed.</summary>
    public void SpermsAttackFormat(float radius)
    {
        float r = distanceinRadius;
        for (int n = 0; n < spermPool.Count; n++)
        {
            var sperm = spermPool[n];
            if (!sperm.IsAlive()) continue;
            float root = MathF.Sqrt(n);
            xPos = r * root * MathF.Cos(radius * n) + (n == 0 ? FirstSlotAside : 0f);
            zPos = r * root * MathF.Sin(radius * n);
            newPos = new Vector3(xPos, YOffset, zPos);
            SwimTo(sperm!, newPos);
        }
    }

    // A new move replaces the cell's last one, so two re-forms in a row never pull it two ways.
    private void SwimTo(Sperm sperm, Vector3 place)
    {
        World.Tweens.Kill(sperm);
        sperm.Transform.LocalMove(place, FormSeconds).SetEase(Ease.OutBack).SetId(sperm);
    }

    // Addition and multiplication take a cell in the same way: a free one, or a new one when none is free.
    private void TakeOneIn()
    {
        var cell = GetFromSpermPool() ?? SpawnAdditionalAndSetup();
        if (cell is null) return;
        TempSperm = cell;
        ActiveSperms.Add(cell);
        cell.Object.SetActive(true);
        cell.ScaleUp(null);
        cell.SetRandomAnimSpeed();
    }

    // Subtraction and division take cells out from the lowest slot in use up.
    private void RemoveInUse(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var sperm = GetActiveSpermPool();
            if (sperm is null) break;
            ActiveSperms.Remove(sperm);
            Blast(sperm);
            sperm.ScaleDown(() =>
            {
                sperm.Object.SetActive(false);
                sperm.Transform.LocalPosition = Vector3.Zero;
            });
        }
    }

    private Sperm? MakeCell(int slot)
    {
        if (!_spermTemplate.IsAlive()) return null;
        var copy = World.Instantiate(_spermTemplate!.Object, Transform);
        copy.SetActive(false);
        var cell = copy.GetComponent<Sperm>()!;
        cell.controller = this;
        if (!_feelsHurdles && cell.collider.IsAlive()) cell.collider!.Enabled = false;
        ListView(cell, SwimmerLooks.TintOf(slot));
        return cell;
    }

    /// <summary>Lists a cell on the swarm's renderer, so it is drawn with the rest while it is shown.</summary>
    public void ListView(Sperm cell, Engine.Maths.Color tint) => swarmLook.OrNull()?.Add(cell.Transform, tint, cell.anim);
}
