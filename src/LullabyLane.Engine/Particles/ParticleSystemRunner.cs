using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Particles;

/// <summary>Simulates every enabled particle system at the end of each frame, on scaled game time; the desktop draws them from <see cref="Systems"/>.</summary>
public sealed class ParticleSystemRunner : WorldSystem
{
    /// <summary>The enabled particle systems, in the order they were enabled.</summary>
    public RegisteredList<ParticleSystem> Systems { get; } = new();

    /// <summary>World gravity that particles fall with, scaled by each system's gravity modifier.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    protected internal override void OnFrameEnd()
    {
        float deltaTime = World.Time.DeltaTime;
        if (!(deltaTime > 0f) || Systems.Count == 0) return;
        // Found, not created: a system made inside a system's hook would change the world's list mid-pass.
        float density = World.FindSystem<RenderSystem>()?.Settings.ParticleDensity ?? 1f;
        foreach (var system in Systems) system.Simulate(deltaTime, density, Gravity, World.Random);
    }
}
