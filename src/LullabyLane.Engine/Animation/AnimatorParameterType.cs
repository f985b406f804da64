namespace LullabyLane.Engine.Animation;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A switch that stays on until a transition that tests it is taken (or it is reset).</summary>
    Trigger,
}
