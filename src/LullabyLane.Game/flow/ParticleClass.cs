using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Flow;

/// <summary>One entry of the particle table: the effect's template and the one live instance made from it.</summary>
[Serializable]
public sealed class ParticleClass
{
    public ParticleType Type;

    /// <summary>The effect's template.</summary>
    public SceneObject? Particle;

    /// <summary>The live instance, reused from spawn to spawn; none until the first spawn.</summary>
    public SceneObject? particleHolder;

    /// <summary>Copies of the effect put away after their burst, for the next spawn of many.</summary>
    [NotCopied] internal readonly Stack<SceneObject> Spares = new();
}
