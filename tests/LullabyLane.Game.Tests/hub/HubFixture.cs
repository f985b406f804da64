using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Storage;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Hub;

namespace LullabyLane.Game.Tests.Hub;

/// <summary>
/// The real hub scene, opened headless on a device with 4 GB and a connection, stepped one physics step per frame
/// (so a frame and a payment step are the same 0.02 s). Moving the character puts it straight onto a spot, as a
/// walk there would; the walking itself has its own tests.
/// </summary>
public abstract class HubFixture() : GameFixture(frameTime: 0.02f)
{
    protected readonly ScriptedInput Input = new();

    protected HeadlessHost Hub { get; private set; } = null!;

    /// <summary>The log of the world the hub runs in.</summary>
    protected MemoryLog HubLog { get; private set; } = null!;

    protected IdleManager Manager => IdleManager.Instance ?? throw new Xunit.Sdk.XunitException("the hub has no manager");

    protected KeyValueStore Store => Hub.World.Store;

    protected Transform Character => Manager.Player!;

    protected UnlockStall Stall(int index) => (UnlockStall)Manager.AllParts[index];

    protected T Find<T>(string objectName) where T : Component =>
        Hub.World.FindObjectsOfType<T>(includeInactive: true).Single(c => c.Name == objectName);

    /// <summary>Opens the hub in this host (or a restarted one), with <paramref name="coins"/> in the purse beforehand.</summary>
    protected void OpenHub(int coins = 0, Action<KeyValueStore>? before = null) => Open(Host, Log, coins, before);

    private void Open(HeadlessHost host, MemoryLog log, int coins, Action<KeyValueStore>? before)
    {
        Hub = host;
        HubLog = log;
        var world = Hub.World;
        world.ContinueAfterComponentErrors = false;
        world.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        world.App.Internet.Override = true;
        GameBoot.Install(world);
        GameContext.Ads.Presenter = Presenter;
        GameContext.Analytics.InitializeFirstService();
        GameContext.Analytics.InitializeSecondService();
        world.System<InputSystem>().Device = Input;
        GameData.Coins = coins;
        before?.Invoke(world.Store);
        world.Scenes.LoadAsync(SceneHandler.IdleSceneName);
        Hub.Step(2);
    }

    /// <summary>The next visit: the game restarted over the same data folder, the hub opened again.</summary>
    protected void NextVisit(int coins, Action<KeyValueStore>? before = null)
    {
        Hub.World.SaveStore();
        var log = new MemoryLog();
        Open(Adopt(new HeadlessHost(log, 0.02f, dataFolder: DataFolder)), log, coins, before);
    }

    /// <summary>Starts the simulated ad networks and waits for their videos.</summary>
    protected AdsManager StartAds()
    {
        var ads = AdsManager.Instance!;
        ads.Initialize_AdNetworks();
        Assert.True(Hub.RunUntil(() => ads.HasRewarded, 20f), "no rewarded video loaded");
        return ads;
    }

    /// <summary>Puts the character on <paramref name="spot"/>'s floor and lets the physics notice.</summary>
    protected void StandOn(Component spot) => PlaceCharacter(spot.Transform.Position);

    protected void StepOff() => PlaceCharacter(new Vector3(0f, 0f, 0.5f));

    protected void PlaceCharacter(Vector3 at)
    {
        Character.Position = at;
        Hub.Step();
    }

    /// <summary>Points within <paramref name="tolerance"/> of each other count as equal.</summary>
    protected sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
