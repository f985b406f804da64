namespace LullabyLane.Desktop.Tests;

/// <summary>A test that needs a window: it runs under a display or, failing that, under xvfb-run, and is skipped with a message otherwise.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!GameProcess.CanOpenWindow) Skip = GameProcess.NoWindowMessage;
    }
}

/// <summary>A table of window tests, skipped like <see cref="WindowFactAttribute"/> where no window can open.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!GameProcess.CanOpenWindow) Skip = GameProcess.NoWindowMessage;
    }
}
