namespace LullabyLane.Engine.Particles;

/// <summary>Whether particles move with their emitter or stay where they were let out.</summary>
public enum SimulationSpace
{
    /// <summary>Positions are in the emitter's own space: the whole cloud follows it.</summary>
    Local,

    /// <summary>Positions are in the world: a moving emitter leaves a trail.</summary>
    World,
}
