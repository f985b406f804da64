using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Animation;

/// <summary>
/// Plays a character's <see cref="AnimatorController"/>: keeps its own parameter values, the current and previous state,
/// the time in each and the blend between them, which the character's rig reads to pose its parts. Evaluated by the
/// <see cref="AnimationSystem"/> after the frame updates.
/// </summary>
/// <remarks>
/// Parameters are set and read by name or by <see cref="StringToHash"/> of the name. A trigger stays set until a
/// transition that tests it is taken, or until <see cref="ResetTrigger(string)"/>. A name the controller does not
/// declare (or of another type) is logged once per animator and otherwise ignored; reading it gives the default.
/// </remarks>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private float _speed = 1f;

    [NotCopied] private AnimatorController? _bound;
    [NotCopied] private Value[] _values = [];
    [NotCopied] private AnimatorState? _current, _previous;
    [NotCopied] private float _time, _previousTime;
    [NotCopied] private float _blendElapsed, _blendDuration;
    [NotCopied] private bool _inTransition;
    [NotCopied] private HashSet<int>? _reported;

    private struct Value
    {
        public float Float;
        public int Int;
        public bool Bool;
    }

    /// <summary>The stable identifier of a parameter or state name (FNV-1a of its UTF-8 bytes): derive once, use often.</summary>
    public static int StringToHash(string name) => NameHash.Of(name);

    /// <summary>The state machine this animator plays; setting a new one starts it over in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value) return;
            _controller = value;
            Bind();
        }
    }

    /// <summary>Playback speed: 1 normal, 0.1 slow motion, 0 freezes the time in state (transitions still happen).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    /// <summary>Whether the animation moves the character's body (the rig and its movers read this).</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>The state playing, or being blended into during a transition; null without a controller or states.</summary>
    public AnimatorState? CurrentState { get { EnsureBound(); return _current; } }

    /// <summary>The state left by the last change, still fading out while <see cref="IsInTransition"/>.</summary>
    public AnimatorState? PreviousState { get { EnsureBound(); return _previous; } }

    public bool IsInTransition { get { EnsureBound(); return _inTransition; } }

    /// <summary>Share of the current state in the pose: rises from 0 to 1 over a transition, 1 otherwise.</summary>
    public float BlendWeight
    {
        get
        {
            EnsureBound();
            return _inTransition ? Math.Clamp(_blendElapsed / _blendDuration, 0f, 1f) : 1f;
        }
    }

    /// <summary>Playback seconds in the current state: real seconds times the animator's and the state's speed.</summary>
    public float StateTime { get { EnsureBound(); return _time; } }

    /// <summary>Cycles played of the current state (1 = one whole cycle); keeps growing past 1.</summary>
    public float NormalizedTime { get { EnsureBound(); return Normalized(_current, _time); } }

    /// <summary>Where the current state's pose is within its cycle, 0..1: wrapping when it loops, held at 1 when it does not.</summary>
    public float Phase { get { EnsureBound(); return PhaseOf(_current, _time); } }

    public float PreviousStateTime { get { EnsureBound(); return _previousTime; } }

    public float PreviousPhase { get { EnsureBound(); return PhaseOf(_previous, _previousTime); } }

    public bool IsInState(string name) => CurrentState?.Name == name;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
    public void SetFloat(int id, float value) => SetFloat(id, value, null);
    public float GetFloat(string name) => Read(StringToHash(name), name, AnimatorParameterType.Float, out int i) ? _values[i].Float : 0f;
    public float GetFloat(int id) => Read(id, null, AnimatorParameterType.Float, out int i) ? _values[i].Float : 0f;

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);
    public void SetInteger(int id, int value) => SetInteger(id, value, null);
    public int GetInteger(string name) => Read(StringToHash(name), name, AnimatorParameterType.Int, out int i) ? _values[i].Int : 0;
    public int GetInteger(int id) => Read(id, null, AnimatorParameterType.Int, out int i) ? _values[i].Int : 0;

    public void SetBool(string name, bool value) => SetSwitch(StringToHash(name), value, name, AnimatorParameterType.Bool);
    public void SetBool(int id, bool value) => SetSwitch(id, value, null, AnimatorParameterType.Bool);
    public bool GetBool(string name) => Read(StringToHash(name), name, AnimatorParameterType.Bool, out int i) && _values[i].Bool;
    public bool GetBool(int id) => Read(id, null, AnimatorParameterType.Bool, out int i) && _values[i].Bool;

    public void SetTrigger(string name) => SetSwitch(StringToHash(name), true, name, AnimatorParameterType.Trigger);
    public void SetTrigger(int id) => SetSwitch(id, true, null, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => SetSwitch(StringToHash(name), false, name, AnimatorParameterType.Trigger);
    public void ResetTrigger(int id) => SetSwitch(id, false, null, AnimatorParameterType.Trigger);
    public bool IsTriggerSet(string name) => Read(StringToHash(name), name, AnimatorParameterType.Trigger, out int i) && _values[i].Bool;
    public bool IsTriggerSet(int id) => Read(id, null, AnimatorParameterType.Trigger, out int i) && _values[i].Bool;

    /// <summary>Jumps straight to a state, from <paramref name="normalizedTime"/> of its cycle, ending any transition.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Play(StringToHash(stateName), normalizedTime, stateName);

    public void Play(int stateId, float normalizedTime = 0f) => Play(stateId, normalizedTime, null);

    /// <summary>Blends from the current state into another over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        if (FindState(StringToHash(stateName), stateName) is { } state) Enter(state, 0f, seconds);
    }

    /// <summary>One evaluation: advance the times, finish a blend that is done, then take at most one transition.</summary>
    internal void Advance(float deltaTime)
    {
        EnsureBound();
        if (_current is null) return;
        float step = deltaTime > 0f ? deltaTime * _speed : 0f;
        float before = Normalized(_current, _time);
        _time += step * _current.Speed;
        if (_inTransition)
        {
            _previousTime += step * (_previous?.Speed ?? 1f);
            _blendElapsed += step;
            if (_blendElapsed >= _blendDuration) _inTransition = false;
            return;
        }
        var chosen = Choose(_bound!.AnyStateTransitions, before) ?? Choose(_current.Transitions, before);
        if (chosen is null) return;
        var taken = chosen.Conditions;
        for (int i = 0; i < taken.Count; i++)
            if (taken[i].Parameter.Type == AnimatorParameterType.Trigger) _values[_bound.ParameterIndex(taken[i].Parameter.Id)].Bool = false;
        Enter(chosen.To, 0f, chosen.Duration);
    }

    protected override void OnEnabled() => World.System<AnimationSystem>().Animators.Add(this);

    protected override void OnDisabled() => World.System<AnimationSystem>().Animators.Remove(this);

    private AnimatorTransition? Choose(IReadOnlyList<AnimatorTransition> transitions, float normalizedBefore)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is null && !t.CanTransitionToSelf && t.To == _current) continue;
            if (ExitTimeMet(t, normalizedBefore) && ConditionsHold(t)) return t;
        }
        return null;
    }

    private bool ExitTimeMet(AnimatorTransition t, float normalizedBefore)
    {
        if (t.ExitTime is not { } exit) return true;
        float now = Normalized(_current, _time);
        // A looping state meets an exit time below 1 once per cycle, in the frame that passes it.
        if (_current!.Loop && exit < 1f) return MathF.Floor(now - exit) > MathF.Floor(normalizedBefore - exit);
        return now >= exit;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var v = _values[_bound!.ParameterIndex(c.Parameter.Id)];
            bool isInt = c.Parameter.Type == AnimatorParameterType.Int;
            bool holds = c.Mode switch
            {
                ConditionMode.If => v.Bool,
                ConditionMode.IfNot => !v.Bool,
                ConditionMode.Greater => isInt ? v.Int > c.Threshold : v.Float > c.Threshold,
                ConditionMode.Less => isInt ? v.Int < c.Threshold : v.Float < c.Threshold,
                ConditionMode.Equals => v.Int == (int)c.Threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void Enter(AnimatorState state, float normalizedTime, float blendSeconds)
    {
        _previous = _current;
        _previousTime = _time;
        _current = state;
        _time = (float.IsFinite(normalizedTime) ? MathF.Max(0f, normalizedTime) : 0f) * state.Length;
        _blendElapsed = 0f;
        _blendDuration = float.IsFinite(blendSeconds) ? blendSeconds : 0f;
        _inTransition = _blendDuration > 0f && _previous is not null;
    }

    private void Play(int id, float normalizedTime, string? name)
    {
        if (FindState(id, name) is { } state) Enter(state, normalizedTime, 0f);
    }

    private AnimatorState? FindState(int id, string? name)
    {
        EnsureBound();
        var state = _bound?.FindState(id);
        if (state is null) ReportOnce(id, $"has no state {Describe(id, name)}");
        return state;
    }

    private void SetFloat(int id, float value, string? name)
    {
        if (Read(id, name, AnimatorParameterType.Float, out int i)) _values[i].Float = value;
    }

    private void SetInteger(int id, int value, string? name)
    {
        if (Read(id, name, AnimatorParameterType.Int, out int i)) _values[i].Int = value;
    }

    private void SetSwitch(int id, bool value, string? name, AnimatorParameterType type)
    {
        if (Read(id, name, type, out int i)) _values[i].Bool = value;
    }

    /// <summary>Finds a parameter's slot; a missing one or one of another type is logged once and gives false.</summary>
    private bool Read(int id, string? name, AnimatorParameterType type, out int index)
    {
        EnsureBound();
        index = _bound?.ParameterIndex(id) ?? -1;
        if (index < 0)
        {
            ReportOnce(id, $"has no {type} parameter {Describe(id, name)}");
            return false;
        }
        var parameter = _bound!.Parameters[index];
        if (parameter.Type == type) return true;
        ReportOnce(id, $"parameter '{parameter.Name}' is a {parameter.Type}, not a {type}");
        return false;
    }

    private static string Describe(int id, string? name) => name is null ? $"with id {id}" : $"'{name}'";

    private void ReportOnce(int id, string problem)
    {
        _reported ??= new HashSet<int>();
        if (!_reported.Add(id)) return;
        string controller = _bound is null ? "without a controller" : $"of controller '{_bound.Name}'";
        World.Log.Error($"Animator on '{Name}' {controller} {problem}; ignored");
    }

    /// <summary>Catches up with a controller set before this animator existed (a copy) or grown since it was bound.</summary>
    private void EnsureBound()
    {
        if (_bound != _controller) Bind();
        else if (_bound is not null && _values.Length != _bound.Parameters.Count) GrowValues();
        if (_bound is not null && _current is null && _bound.DefaultState is { } start) Enter(start, 0f, 0f);
    }

    private void Bind()
    {
        _bound = _controller;
        _values = [];
        _current = _previous = null;
        _time = _previousTime = 0f;
        _inTransition = false;
        if (_bound is null) return;
        GrowValues();
        if (_bound.DefaultState is { } start) Enter(start, 0f, 0f);
    }

    private void GrowValues()
    {
        int old = _values.Length;
        Array.Resize(ref _values, _bound!.Parameters.Count);
        for (int i = old; i < _values.Length; i++)
        {
            var p = _bound.Parameters[i];
            _values[i] = new Value { Float = p.DefaultFloat, Int = p.DefaultInt, Bool = p.DefaultBool };
        }
    }

    private static float Normalized(AnimatorState? state, float time) => state is null ? 0f : time / state.Length;

    private static float PhaseOf(AnimatorState? state, float time)
    {
        float n = Normalized(state, time);
        return state is { Loop: true } ? n - MathF.Floor(n) : Math.Clamp(n, 0f, 1f);
    }
}
