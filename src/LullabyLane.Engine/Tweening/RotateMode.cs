namespace LullabyLane.Engine.Tweening;

/// <summary>How a rotation tween gets from its start to its end.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation; whole turns in the end angles are lost.</summary>
    Fast,

    /// <summary>Each Euler angle runs numerically from start to end, so -360 about Y is a full turn.</summary>
    FastBeyond360,

    /// <summary>The end angles are a turn added about the world's axes.</summary>
    WorldAxisAdd,

    /// <summary>The end angles are a turn added about the object's own axes.</summary>
    LocalAxisAdd,
}
