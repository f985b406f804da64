using System.Collections;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Timing;

/// <summary>A running timed routine: a stack of step sequences owned by a component.</summary>
public sealed class Routine : IAwaitable
{
    internal StepStack Steps;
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

    /// <summary>
    /// The routine's sequences, innermost on top. Most routines never nest, so the first sits in a field and a stack
    /// is made only for a routine that yields another: starting one costs its own object and its steps, nothing more.
    /// </summary>
    internal struct StepStack
    {
        private IEnumerator? _first;
        private Stack<IEnumerator>? _nested;

        public readonly int Count => _first is null ? 0 : 1 + (_nested?.Count ?? 0);

        public readonly IEnumerator Peek() => _nested is { Count: > 0 } nested ? nested.Peek() : _first!;

        public void Push(IEnumerator steps)
        {
            if (_first is null) _first = steps;
            else (_nested ??= new Stack<IEnumerator>()).Push(steps);
        }

        public void Pop()
        {
            if (_nested is { Count: > 0 } nested) nested.Pop();
            else _first = null;
        }

        public void Clear()
        {
            _first = null;
            _nested?.Clear();
        }
    }
}
