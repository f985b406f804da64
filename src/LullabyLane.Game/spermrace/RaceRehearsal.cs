using System.Globalization;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// For looking at the race (and timing it) without playing the run up to it: the first level's scene, its race
/// switched on at once with a swarm as big as <see cref="SwarmVariable"/> says, waiting for its first tap as usual (a
/// finger or the bot then steers it); untouched, it wiggles where it starts, which is what the frame timing measures.
/// </summary>
public sealed class RaceRehearsal : Component
{
    public const string SceneName = "Sperm Race";

    /// <summary>Names how many swimmers the rehearsed swarm has, the main one included.</summary>
    public const string SwarmVariable = "LULLABY_RACE_SWARM";

    public const int DefaultSwarm = 200;

    public int Swarm = DefaultSwarm;

    /// <summary>The level scene whose race is rehearsed.</summary>
    public GameManager? level;

    [NotCopied] private bool _asked, _grown;

    public static void Register(World world) => world.Scenes.Add(SceneName, _ =>
    {
        var level = LevelScene.Build(world, 1);
        var rehearsal = world.CreateObject("Race rehearsal").AddComponent<RaceRehearsal>();
        rehearsal.level = level;
        rehearsal.Swarm = int.TryParse(Environment.GetEnvironmentVariable(SwarmVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
            ? Math.Clamp(n, 1, 2000) : DefaultSwarm;
    });

    protected override void OnFrame()
    {
        if (level.OrNull() is not { } scene || !scene.CurrentLevel.spermLevel.IsAlive()) return;
        if (!_asked)
        {
            _asked = true;
            // The run is taken as started, so a touch steers the race instead of starting the run.
            Runner.FixedTouchField.Flag = true;
            scene.Menu.OrNull()?.SetActive(false);
            scene.Tutorial.OrNull()?.SetActive(false);
            scene.Player.TempStop = true;
            scene.EnableSpermGame();
            return;
        }
        if (_grown || scene.spermMovement.OrNull() is not { flag: false } || scene.spermController.OrNull() is not { } swarm) return;
        _grown = true;
        if (Swarm > 1) swarm.AddSperms(Swarm - 1);
    }
}
