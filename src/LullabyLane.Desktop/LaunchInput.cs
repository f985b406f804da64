using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Game;
using LullabyLane.Game.Bot;

namespace LullabyLane.Desktop;

/// <summary>The input a launch plays with: the window's mouse and keys (none headless), the --tap flags over them, and the bot over all.</summary>
public static class LaunchInput
{
    public static IInputDevice? Build(World world, LaunchOptions options, IInputDevice? window)
    {
        var device = window;
        if (options.Taps.Count > 0) device = new ScheduledTaps(options.Taps, device);
        if (options.Autoplay != AutoplayStyle.Off) device = new AutoplayBot(world, options.Autoplay, device);
        return device;
    }
}
