using System.Collections.Concurrent;
using System.Reflection;

namespace LullabyLane.Engine.Core;

/// <summary>Which per-frame moments a component type overrides, so the world never calls empty ones, and in which order it runs them.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    private ComponentHooks(Type type)
    {
        Frame = Overrides(type, "OnFrame");
        Physics = Overrides(type, "OnPhysicsStep");
        AfterFrame = Overrides(type, "OnAfterFrame");
        FirstFrame = Overrides(type, "OnFirstFrame");
        TriggerStay = Overrides(type, "OnTriggerStay", typeof(Physics.Collider));
        Order = type.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0;
    }

    public bool Frame { get; }
    public bool Physics { get; }
    public bool AfterFrame { get; }
    public bool FirstFrame { get; }
    public bool TriggerStay { get; }

    /// <summary>The type's place among the others in each per-frame moment (<see cref="RunOrderAttribute"/>).</summary>
    public int Order { get; }

    public static ComponentHooks Of(Type type) => Cache.GetOrAdd(type, t => new ComponentHooks(t));

    private static bool Overrides(Type type, string method, params Type[] parameters)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        // The lookup finds the most derived version, so an override inherited from an intermediate
        // base class counts too.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
