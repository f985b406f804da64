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
/// Whether a bot plays this launch (the executable's --autoplay), kept by the world for every scene's bot to read. It only ever feeds the
/// input a player uses (the touch field, the hub's joystick), so what it does is what a player could do.
/// </summary>
public static class Autoplay
{
    public static AutoplayStyle Style { get => GameContext.Shared<Choice>().Style; set => GameContext.Shared<Choice>().Style = value; }

    public static bool IsOn => Style != AutoplayStyle.Off;

    private sealed class Choice
    {
        public AutoplayStyle Style;
    }
}
