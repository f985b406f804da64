using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Particles;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Content.Effects;

// The weathers and skyworks a decorated run can bring, each kept going until its scene ends.
public static partial class Effects
{
    /// <summary>
    /// Fireworks over the track: a few shells at different heights and places, each bursting into a ring of bright
    /// sparks that droop and fade, one after another so the sky is never empty for long.
    /// </summary>
    public static SceneObject Fireworks(World world)
    {
        var root = world.CreateTemplate("Fireworks");
        (Vector3 At, float Delay, Color Color)[] shells =
        [
            (new(-5f, 2.5f, 0f), 0f, Palette.Pink), (new(4.5f, 3.5f, 5f), 0.45f, Palette.Gold),
            (new(0f, 4.5f, 12f), 0.9f, Palette.Mint), (new(-4f, 3f, 18f), 1.3f, Palette.Lavender),
            (new(5f, 4f, 24f), 1.7f, Palette.Coral),
        ];
        foreach (var (at, delay, color) in shells)
        {
            var p = Child(world, root, "Shell", Vector3.Zero);
            p.Transform.LocalPosition = at;
            p.Loop = true;
            p.Duration = 2.2f;
            p.RateOverTime = 0f;
            p.Bursts.Add(new Burst(delay, 60));
            p.StartLifetime = new FloatRange(1.1f, 1.5f);
            p.StartSpeed = new FloatRange(6f, 7.5f);
            p.StartSize = new FloatRange(0.5f, 0.8f);
            p.StartColor = ColorRange.Between(color, Palette.Lighter(color, 0.6f));
            p.Shape = EmitterShape.Sphere(0.1f);
            p.GravityModifier = 0.25f;
            p.Drag = 1.8f;
            p.SizeOverLifetime = Curve((0f, 1f), (1f, 0.35f));
            p.ColorOverLifetime = Fade(0.55f);
            p.SimulationSpace = SimulationSpace.World;
            // Blended rather than added, so each shell keeps its colour against a pale sky.
            p.Material = EffectLooks.SoftDot;
        }
        return root;
    }

    /// <summary>Soggy grey puffs that pop low and sink: fireworks gone damp.</summary>
    public static SceneObject Fizzle(World world)
    {
        var (root, p) = Emitter(world, "Fizzle", Up);
        p.Transform.LocalPosition = new Vector3(0f, 5f, 6f);
        p.Loop = true;
        p.Duration = 1.6f;
        p.RateOverTime = 0f;
        p.Bursts.Add(new Burst(0f, 14));
        p.StartLifetime = new FloatRange(1.2f, 1.8f);
        p.StartSpeed = new FloatRange(0.6f, 1.4f);
        p.StartSize = new FloatRange(0.6f, 1.1f);
        p.StartColor = ColorRange.Between(Palette.Sludge.WithAlpha(0.8f), Palette.Bruise.WithAlpha(0.8f));
        p.Shape = EmitterShape.Box(new Vector3(8f, 1f, 12f));
        p.GravityModifier = 0.05f;
        p.SizeOverLifetime = Curve((0f, 0.4f), (1f, 1.4f));
        p.ColorOverLifetime = Fade(0.5f);
        p.SimulationSpace = SimulationSpace.World;
        p.Material = EffectLooks.SoftDot;
        return root;
    }

    /// <summary>Pink and cream petals drifting down round her, turning as they fall.</summary>
    public static SceneObject Petals(World world)
    {
        var (root, p) = Emitter(world, "Petals", Down);
        // Falling ahead of her rather than past the camera, where they would loom large.
        p.Transform.LocalPosition = new Vector3(0f, 5f, 9f);
        p.Loop = true;
        p.Duration = 2f;
        p.RateOverTime = 20f;
        p.StartLifetime = new FloatRange(2.4f, 3.2f);
        p.StartSpeed = new FloatRange(1.2f, 1.8f);
        p.StartSize = new FloatRange(0.1f, 0.16f);
        p.StartRotation = new FloatRange(0f, 360f);
        p.RotationSpeed = new FloatRange(-160f, 160f);
        p.StartColor = ColorRange.Between(Palette.Pink, Palette.Cream);
        p.Shape = EmitterShape.Box(new Vector3(7f, 8f, 0.1f));
        p.ColorOverLifetime = FadeInOut();
        p.SimulationSpace = SimulationSpace.World;
        p.Material = EffectLooks.Heart;
        return root;
    }

    /// <summary>A grey drizzle out of a low murk: the weather nobody wanted.</summary>
    public static SceneObject Gloom(World world)
    {
        var rain = Rain(world);
        rain.Name = "Gloom";
        foreach (var p in rain.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            p.Loop = true;
            p.StartColor = ColorRange.Between(Palette.Silver.WithAlpha(0.8f), Palette.Sludge.WithAlpha(0.8f));
        }
        return rain;
    }
}
