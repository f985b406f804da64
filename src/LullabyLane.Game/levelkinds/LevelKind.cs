using LullabyLane.Engine.Core;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.LevelKinds;

/// <summary>
/// Everything that differs between the kinds of level, in one row per kind (each in its own folder beside this one):
/// its ending and the ending's rules, the bar, the hurdles, and how the baby moves and takes the track's rides. Every
/// field is required, so a new kind decides each of them; nothing outside the rows asks which kind a level is.
/// </summary>
public sealed partial record LevelKind
{
    /// <summary>The kind this row describes.</summary>
    public required LevelType Type { get; init; }

    /// <summary>
    /// The stairs ending and its rules. A kind without them finishes with the walk to the groom and the kiss: this is
    /// the one place that choice is made.
    /// </summary>
    public required StairsRules? Stairs { get; init; }

    /// <summary>The player bar: a plain fill, or the stepped meter that walks the mother through her costumes.</summary>
    public required BarMode Bar { get; init; }

    /// <summary>A kill hurdle ends the run (elsewhere it stands there harmless, and the bot knows it).</summary>
    public required bool HurdlesKill { get; init; }

    /// <summary>The baby's animator trigger when the run starts: how it keeps up with her.</summary>
    public required string BabyGait { get; init; }

    /// <summary>Pursuers may take up the chase a moment after the start.</summary>
    public required bool Chased { get; init; }

    /// <summary>The baby flies when it gets its wings (otherwise it keeps its pose under them).</summary>
    public required bool BabyFliesOnWings { get; init; }

    /// <summary>The wings also speed her up, with the electric trail behind.</summary>
    public required bool WingsSpeedUp { get; init; }

    /// <summary>On the rocket ride the baby holds the rocket (otherwise the mother does).</summary>
    public required bool BabyHoldsRocket { get; init; }

    /// <summary>A sub-level also loads its sperm-race content.</summary>
    public required bool HasSpermRace { get; init; }

    /// <summary>
    /// What the kind sets up before its run, given the level (its sub-levels made) and the run's screen: a scene the
    /// run opens with, where the mother starts for it. None for a kind that starts on the ramp.
    /// </summary>
    public Action<GameManager, SceneObject>? Opening { get; init; }

    /// <summary>
    /// What the kind adds to each of its level scenes once the runner and the endings stand (its tables, what the
    /// characters wear of it); none for a kind that plays with the shared pieces only.
    /// </summary>
    public Action<GameManager>? AddParts { get; init; }

    /// <summary>How the bot sees the kind's own things on a loaded track (what each is worth to a good run); none where the shared pieces are all.</summary>
    public Func<SceneObject, IEnumerable<SeenThing>>? Sight { get; init; }
}
