namespace LullabyLane.Engine.Tweening;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,

    /// <summary>Plays backwards on every second loop, the ease mirrored in time.</summary>
    Yoyo,

    /// <summary>Carries on from where the loop ended by the same change again.</summary>
    Incremental,
}
