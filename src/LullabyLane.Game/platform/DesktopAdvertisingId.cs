namespace LullabyLane.Game.Platform;

/// <summary>The operating system's advertising identifier, as far as the desktop has one.</summary>
internal static class DesktopAdvertisingId
{
    /// <exception cref="PlatformNotSupportedException">Always: desktops keep no advertising identifier.</exception>
    public static string Read() => throw new PlatformNotSupportedException("this device keeps no advertising identifier");
}
