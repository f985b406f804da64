using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Particles;

/// <summary>Where in the emitter's own space particles start and which way they set off.</summary>
public readonly record struct EmitterShape(EmitterShapeKind Kind, float Radius, float Angle, Vector3 BoxSize)
{
    public static EmitterShape Point => new(EmitterShapeKind.Point, 0f, 0f, Vector3.Zero);

    public static EmitterShape Sphere(float radius) => new(EmitterShapeKind.Sphere, radius, 0f, Vector3.Zero);

    /// <param name="angle">Degrees between the forward axis and the outermost direction.</param>
    /// <param name="radius">Radius of the disc at the cone's base; 0 starts everything at one point.</param>
    public static EmitterShape Cone(float angle, float radius) => new(EmitterShapeKind.Cone, radius, angle, Vector3.Zero);

    public static EmitterShape Box(Vector3 size) => new(EmitterShapeKind.Box, 0f, 0f, size);

    /// <summary>A starting point and a unit direction, in the emitter's own space.</summary>
    public void Sample(RandomSource random, out Vector3 position, out Vector3 direction)
    {
        switch (Kind)
        {
            case EmitterShapeKind.Sphere:
                var inBall = random.InsideUnitSphere;
                position = inBall * Radius;
                direction = inBall.LengthSquared() > 1e-8f ? Vector3.Normalize(inBall) : random.OnUnitSphere;
                return;
            case EmitterShapeKind.Cone:
                // One point of the unit disc sets both where on the base a particle starts and how far it leans out,
                // so particles from the rim spread the most, as from the mouth of a cone.
                var disc = random.InsideUnitCircle;
                float spread = MathF.Tan(Math.Clamp(Angle, 0f, 89f) * Angles.Deg2Rad);
                position = new Vector3(disc * Radius, 0f);
                direction = Vector3.Normalize(new Vector3(disc * spread, 1f));
                return;
            case EmitterShapeKind.Box:
                position = new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * BoxSize;
                direction = Vector3.UnitZ;
                return;
            default:
                position = Vector3.Zero;
                direction = random.OnUnitSphere;
                return;
        }
    }
}
