using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Particles;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Flow;

/// <summary>
/// Keeps one reusable instance per particle effect: it places, plays and retires it on request, and makes none at
/// all on low-end devices. One lives for the whole run; a copy a later scene brings along removes itself. Copies let
/// go by a spawn of many are put away with the effect's spares once their burst is over and serve later spawns, so a
/// splash made over and over costs no new copy of its template.
/// </summary>
public sealed class ParticleManager : AppWideService<ParticleManager>
{
    /// <summary>A non-looping effect is put away this long after its emission ends.</summary>
    public const float RetireAfterSeconds = 2f;

    /// <summary>The particle table, searched in order by type.</summary>
    public List<ParticleClass> particleData { get; set; } = [];

    /// <summary>Instances waiting to be put away, with the game time they go at.</summary>
    [NotCopied] private readonly List<Retiring> _retiring = [];

    private readonly record struct Retiring(SceneObject Holder, ParticleClass Entry, double At, bool Copy);

    /// <summary>
    /// Places and plays the effect of <paramref name="type"/>; a zero <paramref name="Pos"/> or <paramref name="rot"/>
    /// leaves that part of its placement as it is. Returns its instance, or null on a low-end device or without a template.
    /// </summary>
    public SceneObject? spawnParticles(ParticleType type, Vector3 Pos, Vector3 rot, Transform? parent, bool loop, bool canSpawnMultiple)
    {
        if (DeviceMemory.IsLowEnd()) return null;
        var entry = Entry(type);
        if (entry is null) return null;
        // The old instance stays where it is, no longer managed; a spare copy of an earlier burst takes its place.
        if (canSpawnMultiple) entry.particleHolder = Spare(entry);
        // A holder destroyed with a former parent (the runner at a scene change) counts as none.
        if (!entry.particleHolder.IsAlive())
        {
            if (!entry.Particle.IsAlive()) return null;
            entry.particleHolder = World.Instantiate(entry.Particle!, Transform);
        }
        var holder = entry.particleHolder!;
        if (parent.IsAlive()) holder.Transform.SetParent(parent, keepWorldPlacement: true);
        if (Pos != Vector3.Zero) holder.Transform.Position = Pos;
        if (rot != Vector3.Zero) holder.Transform.Rotation = Angles.ToQuaternion(rot);
        holder.SetActive(true);
        if (holder.GetComponentInChildren<ParticleSystem>() is { } system)
        {
            system.Loop = loop;
            // A spawn while the last one is still emitting starts it over, so each spawn shows its own burst.
            if (system.IsEmitting) system.Stop();
            system.Play();
            // A copy let go by canSpawnMultiple goes back to the spares once its burst is over, so a long game
            // keeps no more copies than it ever showed at once.
            if (!loop) _retiring.Add(new Retiring(holder, entry, World.Time.Time + system.Duration + RetireAfterSeconds, canSpawnMultiple));
        }
        return holder;
    }

    /// <summary>Puts away every live instance of <paramref name="type"/> at once.</summary>
    public void StopParticle(ParticleType type)
    {
        foreach (var entry in particleData)
            if (entry.Type == type) entry.particleHolder.OrNull()?.SetActive(false);
    }

    protected override void OnFrame()
    {
        double now = World.Time.Time;
        int kept = 0;
        for (int i = 0; i < _retiring.Count; i++)
        {
            var r = _retiring[i];
            if (now >= r.At - 1e-6) Retire(r);
            else _retiring[kept++] = r;
        }
        _retiring.RemoveRange(kept, _retiring.Count - kept);
    }

    private void Retire(Retiring r)
    {
        if (!r.Copy)
        {
            // The first spawn's time puts the effect away, even when it was spawned again since.
            r.Entry.particleHolder.OrNull()?.SetActive(false);
            return;
        }
        if (!r.Holder.IsAlive() || r.Entry.Spares.Contains(r.Holder)) return;
        if (r.Entry.particleHolder == r.Holder) r.Entry.particleHolder = null;
        r.Holder.SetActive(false);
        r.Holder.Transform.SetParent(Transform, keepWorldPlacement: true);
        r.Entry.Spares.Push(r.Holder);
    }

    private static SceneObject? Spare(ParticleClass entry)
    {
        while (entry.Spares.TryPop(out var spare))
            if (spare.IsAlive()) return spare; // one parented to an object since destroyed went with it
        return null;
    }

    private ParticleClass? Entry(ParticleType type)
    {
        foreach (var entry in particleData)
            if (entry.Type == type) return entry;
        return null;
    }

    protected override void OnCreated() => ClaimOrLeave();
}
