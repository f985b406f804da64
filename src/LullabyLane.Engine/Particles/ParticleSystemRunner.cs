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
        var renders = World.FindSystem<RenderSystem>();
        float density = renders?.Settings.ParticleDensity ?? 1f;
        // Where a particle is only matters to the eye; when and how many are let out and die is kept in every world,
        // since emission draws on the world's shared random numbers.
        bool moves = renders is not { Undrawn: true };
        foreach (var system in Systems) system.Simulate(deltaTime, density, Gravity, World.Random, moves);
    }
}
