using System.Collections;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Timing;

/// <summary>A running timed routine: a stack of step sequences owned by a component.</summary>
public sealed class Routine : IAwaitable
{
    internal readonly Stack<IEnumerator> Steps = new();
    internal WaitKind Waiting;
    internal double ResumeAt;
    internal WaitCondition? Condition;
    internal IAwaitable? Awaited;
    internal long LastAdvancedFrame = -1;

    /// <summary>A delayed call's action; such a routine has no steps and is kept by its runner for the next call once done.</summary>
    internal Action? Call;
    internal bool IsCall;

    /// <summary>Counts the delayed calls this routine has served; a <see cref="DelayedCall"/> made for an earlier one is stale.</summary>
    internal int Version;

    internal Routine(Component owner, IEnumerator? steps)
    {
        Owner = owner;
        if (steps is null) IsCall = true;
        else Steps.Push(steps);
    }

    public Component Owner { get; internal set; }

    /// <summary>True once it ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal enum WaitKind { Frame, Seconds, RealSeconds, EndOfFrame, Condition, Awaitable }
}
