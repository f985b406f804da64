using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Engine.Tests.Physics;

/// <summary>A fresh world whose frames last one physics step (0.02 s), so every frame steps the simulation once.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected readonly TestLog Log = new();
    protected readonly HeadlessHost Host;

    protected PhysicsFixture()
    {
        Host = new HeadlessHost(Log, frameTime: 0.02f);
        World.ContinueAfterComponentErrors = false;
    }

    protected World World => Host.World;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected PhysicsWorld Physics => World.System<PhysicsWorld>();

    /// <summary>Writes down every trigger moment its object hears, as "enter other", "stay other", "exit other".</summary>
    protected sealed class Recorder : Component
    {
        public List<string> Heard { get; } = new();

        protected override void OnTriggerEnter(Collider other) => Heard.Add($"enter {other.Name}");

        protected override void OnTriggerStay(Collider other) => Heard.Add($"stay {other.Name}");

        protected override void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Name}");
    }

    protected SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var obj = World.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>The same words run together, e.g. Repeat("stay gate", 3) followed by others.</summary>
    protected static IEnumerable<string> Repeat(string word, int times) => Enumerable.Repeat(word, times);
}
