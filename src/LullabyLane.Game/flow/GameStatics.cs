namespace LullabyLane.Game.Flow;

/// <summary>
/// The one reset point for the game's process-wide statics (the services' <c>Instance</c> fields, the current world,
/// the running coin total...). Each class that keeps such a static registers its reset from its static constructor,
/// so a class that has never been touched needs no reset and one that has been is always covered.
/// </summary>
public static class GameStatics
{
    private static readonly List<Action> Resets = [];

    /// <summary>Adds the reset of one class's statics; called from that class's static constructor.</summary>
    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    /// <summary>Puts every registered static back to its launch value; tests call it before each test.</summary>
    public static void Reset()
    {
        Action[] resets;
        lock (Resets) resets = [.. Resets];
        foreach (var reset in resets) reset();
    }
}
