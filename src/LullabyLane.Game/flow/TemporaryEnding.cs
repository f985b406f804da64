namespace LullabyLane.Game.Flow;

/// <summary>
/// Stands where the stairs or the kiss ending will start until they exist: it ends the level honestly by completing
/// it at once, so a finished run pays and moves on to the hub.
/// </summary>
public static class TemporaryEnding
{
    public static void Play(GameManager level)
    {
        level.World.Log.Info("Temporary ending: the level completes at once");
        level.LvlComplete(0f);
    }
}
