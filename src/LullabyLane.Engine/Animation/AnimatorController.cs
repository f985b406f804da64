namespace LullabyLane.Engine.Animation;

/// <summary>
/// The shared state machine of a kind of character: its parameters, its states and the transitions between them.
/// Many animators use one controller, each with its own parameter values and current state. Built once in code;
/// mistakes in building (a repeated name, an undeclared parameter) throw at once.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private readonly Dictionary<int, int> _parameterIndex = new();
    private readonly Dictionary<int, int> _stateIndex = new();
    private AnimatorState? _defaultState;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions from any state, tried before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0] : null);
        set => _defaultState = value;
    }

    public AnimatorParameter AddFloat(string name, float defaultValue = 0f) => AddParameter(new(name, AnimatorParameterType.Float, defaultValue, 0, false));

    public AnimatorParameter AddInt(string name, int defaultValue = 0) => AddParameter(new(name, AnimatorParameterType.Int, 0f, defaultValue, false));

    public AnimatorParameter AddBool(string name, bool defaultValue = false) => AddParameter(new(name, AnimatorParameterType.Bool, 0f, 0, defaultValue));

    public AnimatorParameter AddTrigger(string name) => AddParameter(new(name, AnimatorParameterType.Trigger, 0f, 0, false));

    /// <param name="length">Seconds of one cycle at speed 1, above 0.</param>
    /// <param name="speed">This state's own playback speed.</param>
    public AnimatorState AddState(string name, float length = 1f, bool loop = true, float speed = 1f)
    {
        if (!(length > 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), $"state '{name}' must last some time");
        var state = new AnimatorState(name, length, loop, float.IsFinite(speed) ? speed : 1f);
        if (!_stateIndex.TryAdd(state.Id, _states.Count)) throw new ArgumentException($"controller '{Name}' already has a state '{name}'", nameof(name));
        _states.Add(state);
        return state;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = RequireState(from);
        var transition = new AnimatorTransition(this, source, RequireState(to));
        source.AddTransition(transition);
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition(this, null, RequireState(to));
        _anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    public AnimatorState? FindState(int id) => _stateIndex.TryGetValue(id, out int i) ? _states[i] : null;

    public AnimatorParameter? FindParameter(string name) => FindParameter(Animator.StringToHash(name));

    public AnimatorParameter? FindParameter(int id) => _parameterIndex.TryGetValue(id, out int i) ? _parameters[i] : null;

    internal int ParameterIndex(int id) => _parameterIndex.TryGetValue(id, out int i) ? i : -1;

    private AnimatorParameter AddParameter(AnimatorParameter parameter)
    {
        if (!_parameterIndex.TryAdd(parameter.Id, _parameters.Count))
            throw new ArgumentException($"controller '{Name}' already has a parameter '{parameter.Name}'", nameof(parameter));
        _parameters.Add(parameter);
        return parameter;
    }

    private AnimatorState RequireState(string name) =>
        FindState(name) ?? throw new ArgumentException($"controller '{Name}' has no state '{name}'", nameof(name));
}
