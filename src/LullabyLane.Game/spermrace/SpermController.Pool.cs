using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Game.SpermRace;

// The pool of cells and the two formations: slot n of the pool swims at a place that depends only on n. Each slot's
// swim to its place and its grow or shrink are one entry of a flat list stepped once a frame, so a re-form of a
// hundred cells is a hundred writes, not a hundred tweens looked up and replaced.
public sealed partial class SpermController
{
    private struct SlotMotion
    {
        public Vector3 From, To;
        public float Formed;
        public bool Forming;
        public Vector3 ScaleFrom, ScaleTo;
        public float Scaled;
        public bool Scaling;
        public Action? AfterScale;
    }

    [NotCopied] private SlotMotion[] _motion = [];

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
            spermPool[i] = cell;
            cell.Transform.LocalScale = Vector3.Zero;
            cell.Transform.LocalPosition = Vector3.Zero;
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

    // A new move replaces the cell's last one, so two re-forms in a row never pull it two ways. A cell gone to a fight
    // point swims there alone.
    private void SwimTo(Sperm sperm, Vector3 place)
    {
        if (sperm.Transform.Parent != Transform) return;
        ref var m = ref _motion[sperm.slot];
        m.From = sperm.Transform.LocalPosition;
        m.To = place;
        m.Formed = 0f;
        m.Forming = true;
    }

    /// <summary>Slot <paramref name="slot"/> stops swimming to its place in the formation where it is.</summary>
    public void StopForming(int slot) => _motion[slot].Forming = false;

    /// <summary>Grows or shrinks slot <paramref name="slot"/> to <paramref name="to"/>, in place of any grow or shrink under way; <paramref name="after"/> runs once it is there.</summary>
    public void Resize(int slot, Vector3 to, Action? after)
    {
        ref var m = ref _motion[slot];
        m.ScaleFrom = spermPool[slot]!.Transform.LocalScale;
        m.ScaleTo = to;
        m.Scaled = 0f;
        m.Scaling = true;
        m.AfterScale = after;
    }

    protected override void OnFrame()
    {
        float dt = World.Time.DeltaTime;
        for (int n = 0; n < spermPool.Count; n++)
        {
            ref var m = ref _motion[n];
            if (!m.Forming && !m.Scaling) continue;
            var view = spermPool[n];
            if (!view.IsAlive())
            {
                m = default;
                continue;
            }
            var t = view!.Transform;
            if (m.Forming)
            {
                m.Formed += dt;
                float k = MathF.Min(1f, m.Formed / FormSeconds);
                t.LocalPosition = Vector3.Lerp(m.From, m.To, Eases.Evaluate(Ease.OutBack, k));
                m.Forming = k < 1f;
            }
            if (m.Scaling)
            {
                m.Scaled += dt;
                float k = MathF.Min(1f, m.Scaled / Sperm.ScaleSeconds);
                t.LocalScale = Vector3.Lerp(m.ScaleFrom, m.ScaleTo, Eases.Evaluate(Ease.OutBack, k));
                if (k < 1f) continue;
                m.Scaling = false;
                var after = m.AfterScale;
                m.AfterScale = null;
                after?.Invoke();
            }
        }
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
        cell.slot = slot;
        if (slot >= _motion.Length) Array.Resize(ref _motion, Math.Max(slot + 1, _motion.Length * 2));
        if (!_feelsHurdles && cell.collider.IsAlive()) cell.collider!.Enabled = false;
        ListView(cell, SwimmerLooks.TintOf(slot));
        return cell;
    }

    /// <summary>Lists a cell on the swarm's renderer, so it is drawn with the rest while it is shown and its tail beats.</summary>
    public void ListView(Sperm cell, Engine.Maths.Color tint)
    {
        if (!swarmLook.IsAlive()) return;
        cell.school = swarmLook;
        cell.view = swarmLook!.Add(cell.Transform, tint);
    }
}
