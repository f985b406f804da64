using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Particles;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Content.Effects;

public static partial class Effects
{
    // Emitters send particles along their forward axis; these turns point it up, down or across.
    private static readonly Vector3 Up = new(-90f, 0f, 0f), Down = new(90f, 0f, 0f), Across = new(0f, 90f, 0f);

    /// <summary>Rain streaking down over a patch of ground from a few units up.</summary>
    public static SceneObject Rain(World world)
    {
        var (root, p) = Emitter(world, "Rain", Down);
        p.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        p.Duration = 2f;
        p.RateOverTime = 70f;
        p.StartLifetime = 0.55f;
        p.StartSpeed = new FloatRange(7f, 8.5f);
        p.StartSize = new FloatRange(0.3f, 0.42f);
        p.StartColor = ColorRange.Between(Color.FromHex("#5FA8F0").WithAlpha(0.9f), Palette.Sky.WithAlpha(0.95f));
        p.Shape = EmitterShape.Box(new Vector3(4f, 4f, 0.1f));
        p.ColorOverLifetime = Fade(0.85f);
        p.SimulationSpace = SimulationSpace.World;
        p.Material = EffectLooks.DropStreak;
        return root;
    }

    /// <summary>Gusts: pale streaks blowing across from left to right.</summary>
    public static SceneObject Wind(World world)
    {
        var (root, p) = Emitter(world, "Wind", Across);
        p.Transform.LocalPosition = new Vector3(-2f, 1f, 0f);
        p.Duration = 2f;
        p.RateOverTime = 22f;
        p.StartLifetime = new FloatRange(0.6f, 0.9f);
        p.StartSpeed = new FloatRange(5f, 7.5f);
        p.StartSize = new FloatRange(0.6f, 1.1f);
        // Gusts are pale but tinted, so they show against a pale sky as well as a blue one.
        p.StartColor = ColorRange.Between(Palette.Lighter(Palette.Sky, 0.3f).WithAlpha(0.9f), Palette.Lighter(Palette.Lavender, 0.2f).WithAlpha(0.9f));
        p.Shape = EmitterShape.Box(new Vector3(3f, 2f, 0.1f));
        p.ColorOverLifetime = FadeInOut();
        p.SimulationSpace = SimulationSpace.World;
        p.Material = EffectLooks.WindStreak;
        return root;
    }

    /// <summary>A swimmer popping: a bright flash and a spray of pale droplets.</summary>
    public static SceneObject SpermBlast(World world)
    {
        var (root, spray) = Emitter(world, "SpermBlast", Vector3.Zero);
        Burst(spray, 1f, 30);
        spray.StartLifetime = new FloatRange(0.4f, 0.7f);
        spray.StartSpeed = new FloatRange(2f, 3.6f);
        spray.StartSize = new FloatRange(0.2f, 0.34f);
        // Droplets in full sky blue and lavender: pearly white would vanish on the pale race track.
        spray.StartColor = ColorRange.Between(Palette.Sky, Palette.Darker(Palette.Lavender, 0.12f));
        spray.Shape = EmitterShape.Sphere(0.1f);
        spray.Drag = 2.5f;
        spray.SizeOverLifetime = Curve((0f, 1f), (1f, 0.2f));
        spray.ColorOverLifetime = Fade(0.6f);
        spray.Material = EffectLooks.SoftDot;

        var flash = Child(world, root, "Flash", Vector3.Zero);
        Burst(flash, 1f, 1);
        flash.StartLifetime = 0.28f;
        flash.StartSpeed = 0f;
        flash.StartSize = 1.3f;
        flash.StartColor = Palette.Lighter(Palette.Pink, 0.3f).WithAlpha(0.8f);
        flash.Shape = EmitterShape.Point;
        flash.SizeOverLifetime = Curve((0f, 0.3f), (1f, 1.3f));
        flash.ColorOverLifetime = Fade(0f);
        // Blended, not added: an added glow vanishes into a pale sky.
        flash.Material = EffectLooks.SoftDot;
        return root;
    }

    /// <summary>A soft splash of paint: a pastel puddle spreading flat on the ground and a few drops flung up around it.</summary>
    public static SceneObject BloodPool(World world)
    {
        var (root, puddle) = Emitter(world, "BloodPool", Vector3.Zero);
        // A hair above the ground so the flat puddle does not flicker into it.
        puddle.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        Burst(puddle, 2.5f, 1);
        puddle.StartLifetime = 2.2f;
        puddle.StartSpeed = 0f;
        puddle.StartSize = 1.4f;
        puddle.StartRotation = new FloatRange(0f, 360f);
        puddle.StartColor = ColorRange.Between(Palette.Lighter(Palette.Pink, 0.15f), Palette.Lighter(Palette.Lavender, 0.1f));
        puddle.Shape = EmitterShape.Point;
        puddle.SizeOverLifetime = Curve((0f, 0.2f), (0.2f, 1f), (1f, 1.05f));
        puddle.ColorOverLifetime = Fade(0.7f);
        puddle.RenderMode = ParticleRenderMode.Horizontal;
        puddle.Material = EffectLooks.SoftDot;

        var drops = Child(world, root, "Drops", Up);
        Burst(drops, 2.5f, 12);
        // Short lives: a drop is gone by the time it falls back to the ground it was flung from.
        drops.StartLifetime = new FloatRange(0.35f, 0.5f);
        drops.StartSpeed = new FloatRange(1.8f, 2.6f);
        drops.StartSize = new FloatRange(0.12f, 0.2f);
        drops.StartColor = ColorRange.Between(Palette.Pink, Palette.Butter);
        drops.Shape = EmitterShape.Cone(45f, 0.15f);
        drops.GravityModifier = 1f;
        drops.Material = EffectLooks.SoftDot;
        return root;
    }

    // ---- shared set-up ----

    private static (SceneObject Root, ParticleSystem System) Emitter(World world, string name, Vector3 aim)
    {
        var root = world.CreateTemplate(name);
        return (root, Child(world, root, "Emitter", aim));
    }

    private static ParticleSystem Child(World world, SceneObject parent, string name, Vector3 aim)
    {
        var emitter = world.CreateChild(name, parent);
        if (aim != Vector3.Zero) emitter.Transform.LocalEulerAngles = aim;
        var p = emitter.AddComponent<ParticleSystem>();
        p.Loop = false;
        p.MaxParticles = 400;
        return p;
    }

    /// <summary>One burst at the start of a cycle of <paramref name="duration"/> seconds, with no steady flow.</summary>
    private static void Burst(ParticleSystem p, float duration, int count)
    {
        p.Duration = duration;
        p.RateOverTime = 0f;
        p.Bursts.Add(new Burst(0f, count));
    }

    private static AnimationCurve Curve(params (float Time, float Value)[] keys) =>
        new(keys.Select(k => new Keyframe(k.Time, k.Value)));

    /// <summary>Solid bands of the colours, one of them picked at random for each particle.</summary>
    private static Gradient Bands(IReadOnlyList<Color> colors) => new(
        colors.Select((c, i) => new GradientColorKey(c, (i + 1f) / colors.Count)),
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)], GradientMode.Fixed);

    /// <summary>Full colour, then the alpha falls to nothing after <paramref name="from"/> of the life.</summary>
    private static Gradient Fade(float from) => new(
        [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, from), new GradientAlphaKey(0f, 1f)]);

    private static Gradient FadeInOut() => new(
        [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
        [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.25f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f)]);
}
