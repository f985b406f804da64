namespace LullabyLane.Engine.Core;

/// <summary>
/// Where a component type's frame, physics-step and after-frame moments run among the others of the same moment:
/// lower orders first, 0 for a type that says nothing. Within one order they run in the order they were enabled, so
/// put this on a type whose moment must come before (or after) another's rather than relying on which was made first.
/// Subclasses inherit their base type's order unless they give their own.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
