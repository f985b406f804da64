namespace LullabyLane.Desktop.Tests;

/// <summary>A test that needs a window: it runs under a display or, failing that, under xvfb-run, and is skipped with a message otherwise.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!GameProcess.CanOpenWindow)
            Skip = "window test skipped: no X display and no xvfb-run on this machine (.ci/run installs Xvfb)";
    }
}
