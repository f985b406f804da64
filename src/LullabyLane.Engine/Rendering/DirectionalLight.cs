using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>The sun: parallel light shining along its object's forward axis.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.9f);

    public float Intensity { get; set; } = 1f;

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnabled() => World.System<RenderSystem>().Lights.Add(this);

    protected override void OnDisabled() => World.System<RenderSystem>().Lights.Remove(this);
}
