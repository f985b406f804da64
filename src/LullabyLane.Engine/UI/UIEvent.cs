namespace LullabyLane.Engine.UI;

/// <summary>
/// A list of callbacks an element calls in order (a button's click). A copy of a template gets its own list holding
/// the template's callbacks, so wiring added to the copy later never reaches the template.
/// </summary>
[Serializable]
public sealed class UIEvent
{
    private List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener present when the call starts; one added meanwhile waits for the next call.</summary>
    public void Invoke()
    {
        int count = _listeners.Count;
        for (int i = 0; i < count && i < _listeners.Count; i++) _listeners[i]();
    }
}
