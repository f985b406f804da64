using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The one thing of a world that hears a set of events (the level for its track, the swarm for its race course):
/// made the one by <see cref="Listen"/>, none again after its <see cref="Forget"/>. A speaker that finds nobody
/// listening logs the fault it is instead of passing unnoticed.
/// </summary>
public sealed class OneListener<T> where T : class
{
    private readonly string _nobody;
    private T? _current;

    /// <param name="nobody">How a log line says that nobody listens, as "no level listening to the track".</param>
    public OneListener(string nobody) => _nobody = nobody;

    /// <summary>The listener, or none.</summary>
    public T? Current => _current;

    /// <summary>Makes <paramref name="listener"/> the one that hears, in place of any earlier one.</summary>
    public void Listen(T listener) => _current = listener;

    /// <summary>Stops <paramref name="listener"/> hearing, if it is the one that does.</summary>
    public void Forget(T listener)
    {
        if (ReferenceEquals(_current, listener)) _current = null;
    }

    /// <summary>The listener for <paramref name="item"/>'s <paramref name="what"/>; logged and none while nobody listens.</summary>
    public T? For(Component item, string what)
    {
        if (_current is null) item.World.Log.Error($"A {what} at '{item.Name}' with {_nobody}; nothing follows from it");
        return _current;
    }
}
