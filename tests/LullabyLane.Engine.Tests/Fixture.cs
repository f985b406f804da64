using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;

namespace LullabyLane.Engine.Tests;

/// <summary>A fresh headless world per test; component failures stop the test instead of being logged away.</summary>
public class Fixture : IDisposable
{
    protected readonly TestLog Log = new();
    protected readonly HeadlessHost Host;

    protected Fixture()
    {
        Host = new HeadlessHost(Log);
        World.ContinueAfterComponentErrors = false;
    }

    protected World World => Host.World;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
