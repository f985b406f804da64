using LullabyLane.Game.Flow;

namespace LullabyLane.Game;

/// <summary>How the bot plays when it plays instead of the player: picking well, badly, or by chance.</summary>
public enum AutoplayStyle
{
    Off = 0,
    Good = 1,
    Bad = 2,
    Random = 3,
}

/// <summary>
/// Whether a bot plays this launch (the executable's --autoplay), for every scene's bot to read. It only ever feeds the
/// input a player uses (the touch field, the hub's joystick), so what it does is what a player could do.
/// </summary>
public static class Autoplay
{
    static Autoplay() => GameStatics.Register(() => Style = AutoplayStyle.Off);

    public static AutoplayStyle Style { get; set; }

    public static bool IsOn => Style != AutoplayStyle.Off;
}
