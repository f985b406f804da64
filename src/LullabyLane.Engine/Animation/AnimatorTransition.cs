namespace LullabyLane.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another, taken when all its conditions hold and, if it has one,
/// its exit time has come. Built with the chained methods: <c>AddTransition("Idle", "Walk").OnTrigger("Walk").Blend(0.2f)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        _controller = controller;
        From = from;
        To = to;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Normalised time of the source state before which it is not taken, or null to go as soon as the conditions hold.
    /// In a looping state below 1 it is met once per cycle, when the cycle passes it.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds over which the two states blend; 0 switches at once.</summary>
    public float Duration { get; private set; }

    /// <summary>Whether a transition from any state may restart the state it leads to (default true).</summary>
    public bool CanTransitionToSelf { get; private set; } = true;

    public AnimatorTransition OnTrigger(string parameter) => Add(parameter, ConditionMode.If, 0f, AnimatorParameterType.Trigger);

    public AnimatorTransition WhenBool(string parameter, bool value) =>
        Add(parameter, value ? ConditionMode.If : ConditionMode.IfNot, 0f, AnimatorParameterType.Bool);

    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(parameter, ConditionMode.Greater, threshold, null);

    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(parameter, ConditionMode.Less, threshold, null);

    public AnimatorTransition WhenEquals(string parameter, int value) => Add(parameter, ConditionMode.Equals, value, AnimatorParameterType.Int);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = MathF.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition Blend(float seconds)
    {
        Duration = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        return this;
    }

    public AnimatorTransition NotToSelf()
    {
        CanTransitionToSelf = false;
        return this;
    }

    public override string ToString() => $"{From?.Name ?? "Any State"} -> {To.Name}";

    private AnimatorTransition Add(string name, ConditionMode mode, float threshold, AnimatorParameterType? required)
    {
        var parameter = _controller.FindParameter(name)
            ?? throw new ArgumentException($"transition {this} tests '{name}', which controller '{_controller.Name}' does not declare", nameof(name));
        bool fits = required is { } type
            ? parameter.Type == type
            : parameter.Type is AnimatorParameterType.Float or AnimatorParameterType.Int;
        if (!fits) throw new ArgumentException($"transition {this} cannot test {mode} on {parameter}", nameof(name));
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
