namespace LullabyLane.Engine.Core;

/// <summary>The moments of a component's life, in the order a frame visits them.</summary>
internal enum Moment
{
    Created,
    Enabled,
    FirstFrame,
    Frame,
    PhysicsStep,
    AfterFrame,
    Disabled,
    Destroyed,
}
