using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Particles;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Content.Effects;

/// <summary>
/// The game's particle effects as templates. The root of each stays unturned (the game places effects without a
/// rotation); the emitters inside are turned to send their particles the right way. Each plays once when enabled;
/// set <see cref="ParticleSystem.Loop"/> on its systems to keep it going.
/// </summary>
public static partial class Effects
{
    /// <summary>Every effect by name, in the order the game numbers them.</summary>
    public static IReadOnlyList<(string Name, Func<World, SceneObject> Build)> All { get; } =
    [
        ("HeartStream", HeartStream), ("Poof", Poof), ("HeartBrook", HeartBrook), ("ConfettiBlast", ConfettiBlast),
        ("Rain", Rain), ("Wind", Wind), ("SpermBlast", SpermBlast), ("BloodPool", BloodPool),
    ];

    /// <summary>Pink hearts rising from a point and drifting apart as they fade.</summary>
    public static SceneObject HeartStream(World world)
    {
        var (root, p) = Emitter(world, "HeartStream", Up);
        p.Duration = 2.5f;
        p.RateOverTime = 9f;
        p.StartLifetime = new FloatRange(1.6f, 2.3f);
        p.StartSpeed = new FloatRange(0.9f, 1.5f);
        p.StartSize = new FloatRange(0.28f, 0.45f);
        p.StartRotation = new FloatRange(-18f, 18f);
        p.StartColor = ColorRange.Between(Palette.Pink, Palette.Lighter(Palette.Pink, 0.4f));
        p.Shape = EmitterShape.Cone(20f, 0.25f);
        p.Drag = 0.6f;
        p.SizeOverLifetime = Curve((0f, 0.2f), (0.15f, 1f), (1f, 0.7f));
        p.ColorOverLifetime = Fade(0.75f);
        p.SimulationSpace = SimulationSpace.World;
        p.Material = EffectLooks.Heart;
        return root;
    }

    /// <summary>A white puff bursting out and melting away: something vanished or went wrong.</summary>
    public static SceneObject Poof(World world)
    {
        var (root, p) = Emitter(world, "Poof", Vector3.Zero);
        Burst(p, 1.2f, 20);
        p.StartLifetime = new FloatRange(0.5f, 0.85f);
        p.StartSpeed = new FloatRange(1.6f, 2.8f);
        p.StartSize = new FloatRange(0.45f, 0.8f);
        p.StartRotation = new FloatRange(0f, 360f);
        // A breath of lavender keeps a white puff visible against pale skies.
        p.StartColor = ColorRange.Between(Color.White, Palette.Lighter(Palette.Lavender, 0.45f));
        p.Shape = EmitterShape.Sphere(0.25f);
        p.Drag = 3.5f;
        p.SizeOverLifetime = Curve((0f, 0.5f), (1f, 1.5f));
        p.ColorOverLifetime = Fade(0.35f);
        p.Material = EffectLooks.SoftDot;
        return root;
    }

    /// <summary>A wide, gentle brook of small hearts welling up along a line.</summary>
    public static SceneObject HeartBrook(World world)
    {
        var (root, p) = Emitter(world, "HeartBrook", Up);
        p.Duration = 3f;
        p.RateOverTime = 16f;
        p.StartLifetime = new FloatRange(1.4f, 2f);
        p.StartSpeed = new FloatRange(0.35f, 0.75f);
        p.StartSize = new FloatRange(0.14f, 0.26f);
        p.StartRotation = new FloatRange(-25f, 25f);
        p.StartColor = ColorRange.Between(Palette.Lavender, Palette.Pink);
        p.Shape = EmitterShape.Box(new Vector3(2.2f, 0.4f, 0.05f));
        p.SizeOverLifetime = Curve((0f, 0f), (0.2f, 1f), (1f, 0.8f));
        p.ColorOverLifetime = Fade(0.7f);
        p.SimulationSpace = SimulationSpace.World;
        p.Material = EffectLooks.Heart;
        return root;
    }

    /// <summary>A cheerful burst of confetti thrown up and fluttering down.</summary>
    public static SceneObject ConfettiBlast(World world)
    {
        var (root, p) = Emitter(world, "ConfettiBlast", Up);
        Burst(p, 2.5f, 70);
        p.StartLifetime = new FloatRange(1.6f, 2.4f);
        p.StartSpeed = new FloatRange(4f, 6.5f);
        p.StartSize = new FloatRange(0.12f, 0.2f);
        p.StartColor = ColorRange.From(Bands(Palette.Cheerful));
        p.StartRotation = new FloatRange(0f, 360f);
        p.RotationSpeed = new FloatRange(-320f, 320f);
        p.Shape = EmitterShape.Cone(38f, 0.2f);
        p.GravityModifier = 0.6f;
        p.Drag = 1.6f;
        p.ColorOverLifetime = Fade(0.8f);
        p.SimulationSpace = SimulationSpace.World;
        p.Material = EffectLooks.Confetti;
        return root;
    }
}
