using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Particles;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Flow;

/// <summary>
/// Keeps one reusable instance per particle effect: it places, plays and retires it on request, and makes none at
/// all on low-end devices. One lives for the whole run; a copy a later scene brings along removes itself.
/// </summary>
public sealed class ParticleManager : AppWideService<ParticleManager>
{
    /// <summary>A non-looping effect is put away this long after its emission ends.</summary>
    public const float RetireAfterSeconds = 2f;

    /// <summary>The particle table, searched in order by type.</summary>
    public List<ParticleClass> particleData { get; set; } = [];

    /// <summary>
    /// Places and plays the effect of <paramref name="type"/>; a zero <paramref name="Pos"/> or <paramref name="rot"/>
    /// leaves that part of its placement as it is. Returns its instance, or null on a low-end device or without a template.
    /// </summary>
    public SceneObject? spawnParticles(ParticleType type, Vector3 Pos, Vector3 rot, Transform? parent, bool loop, bool canSpawnMultiple)
    {
        if (DeviceMemory.IsLowEnd()) return null;
        var entry = particleData.Find(p => p.Type == type);
        if (entry is null) return null;
        // The old instance stays where it is, no longer managed.
        if (canSpawnMultiple) entry.particleHolder = null;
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
            // A copy let go by canSpawnMultiple is nobody's to reuse: once its burst is over it goes, or every splash
            // of a long game would stay behind in this service, which outlives every scene.
            if (!loop && canSpawnMultiple) Delay(() => World.Destroy(holder), system.Duration + RetireAfterSeconds);
            else if (!loop) Delay(() => entry.particleHolder.OrNull()?.SetActive(false), system.Duration + RetireAfterSeconds);
        }
        return holder;
    }

    /// <summary>Puts away every live instance of <paramref name="type"/> at once.</summary>
    public void StopParticle(ParticleType type)
    {
        foreach (var entry in particleData)
            if (entry.Type == type) entry.particleHolder.OrNull()?.SetActive(false);
    }

    /// <summary>Waits <paramref name="t"/> seconds of game time, then runs <paramref name="Callback"/>.</summary>
    public Routine Delay(Action? Callback, float t) => CallAfter(t, Callback);

    protected override void OnCreated() => ClaimOrLeave();
}
