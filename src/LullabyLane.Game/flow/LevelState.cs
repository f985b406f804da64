namespace LullabyLane.Game.Flow;

/// <summary>Where a level scene stands, from the menu to its end.</summary>
public enum LevelState
{
    /// <summary>The runner waits at the start with the menu up.</summary>
    Menu,
    Running,
    /// <summary>The finish line is crossed and the kind's branch decides what follows.</summary>
    Finish,
    /// <summary>An ending plays.</summary>
    Ending,
    /// <summary>Failed during the run; a revive or a restart follows.</summary>
    Failed,
    /// <summary>Failed at or after the finish; only a restart follows.</summary>
    FailedAtEnd,
    Complete,
}
