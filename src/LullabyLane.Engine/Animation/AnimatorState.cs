namespace LullabyLane.Engine.Animation;

/// <summary>One pose cycle of a controller (idle, walk, stumble...): how long it lasts, whether it repeats, how fast it plays.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, float length, bool loop, float speed)
    {
        Name = name;
        Id = Animator.StringToHash(name);
        Length = length;
        Loop = loop;
        Speed = speed;
    }

    public string Name { get; }

    /// <summary><see cref="Animator.StringToHash"/> of the name.</summary>
    public int Id { get; }

    /// <summary>Seconds one cycle lasts at speed 1; normalised time 1 is one whole cycle.</summary>
    public float Length { get; }

    /// <summary>Repeats when done; otherwise holds its last pose while the time runs on.</summary>
    public bool Loop { get; }

    /// <summary>Playback speed of this state, multiplied with the animator's own.</summary>
    public float Speed { get; }

    /// <summary>Transitions out of this state, tried in the order added after the controller's any-state ones.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal void AddTransition(AnimatorTransition transition) => _transitions.Add(transition);

    public override string ToString() => Name;
}
