namespace LullabyLane.Engine.Core;

/// <summary>Marks a component field that a copy must not take from its template (run-time state, caches, handles).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
