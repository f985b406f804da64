namespace LullabyLane.Game.Platform;

/// <summary>How a full-screen ad ended.</summary>
public enum AdOutcome
{
    /// <summary>The player closed it (a rewarded video pays only if its countdown had run out).</summary>
    Closed,

    /// <summary>The network broke off the show; nothing is paid.</summary>
    Failed,
}
