namespace LullabyLane.Engine.Timing;

/// <summary>
/// Handle of a call waiting its time (<see cref="Core.Component.CallAfter"/>). The routine behind it serves a later
/// call once this one has run or stopped, so a handle kept after that reads as done and stops nothing.
/// </summary>
public readonly struct DelayedCall
{
    private readonly Routine? _routine;
    private readonly int _version;

    internal DelayedCall(Routine routine)
    {
        _routine = routine;
        _version = routine.Version;
    }

    /// <summary>True once the call ran or was stopped (with its owner's routines, or by <see cref="Stop"/>); a call that could not start is done.</summary>
    public bool IsDone => _routine is null || _routine.Version != _version || _routine.IsDone;

    /// <summary>Drops the call before it runs.</summary>
    public void Stop()
    {
        if (!IsDone) _routine!.Owner.StopRoutine(_routine);
    }
}
