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

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps.Push(steps);
    }

    public Component Owner { get; }

    /// <summary>True once it ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal enum WaitKind { Frame, Seconds, RealSeconds, EndOfFrame, Condition, Awaitable }
}
