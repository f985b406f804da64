using System.Diagnostics;

namespace LullabyLane.Engine.Tests.Support;

/// <summary>Named pipes for tests of readers that must not wait on one.</summary>
public static class Fifo
{
    public static void Make(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0) throw new InvalidOperationException($"mkfifo {path} failed");
    }
}
