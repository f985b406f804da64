namespace LullabyLane.Engine.Animation;

/// <summary>One test a transition makes of a parameter of its controller.</summary>
public readonly record struct AnimatorCondition(AnimatorParameter Parameter, ConditionMode Mode, float Threshold = 0f);
