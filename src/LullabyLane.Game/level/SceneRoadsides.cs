using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level.Roadsides;
using LullabyLane.Game.LevelKinds.CareerSelection;
using LullabyLane.Game.LevelKinds.SnatchRun;

namespace LullabyLane.Game.Level;

/// <summary>
/// The roadsides a level scene may run between, by the name the level list gives: each builds the whole length of
/// the scene's lane, or a sparse row of one spot in <c>every</c> without shadows for a low-end device, so that two
/// scenes are told apart at a glance from what stands along their lanes.
/// </summary>
public static class SceneRoadsides
{
    /// <summary>The pastel lollipop trees, for a scene whose line names no roadside.</summary>
    public const string Default = "Grove";

    /// <summary>How sparse the low-end device's row is: one spot in this many.</summary>
    public const int LowEndEvery = 3;

    /// <summary>Builds a roadside in the scene being built: its row, keeping one spot in <c>every</c>.</summary>
    public delegate SceneObject Builder(World world, int seed, int every);

    private static readonly Dictionary<string, Builder> ByName = new(StringComparer.Ordinal)
    {
        [Default] = (world, seed, every) => Backdrop.Trees(world, seed, -6f, LevelScene.SetLength, spacing: 7f * every, gap: 5.2f, shadows: every == 1),
        ["Meadow"] = (world, _, every) => MeadowRoadside.Build(world, every),
        ["Nursery"] = (world, _, every) => NurseryRoadside.Build(world, every),
        ["Chapel"] = (world, _, every) => ChapelRoadside.Build(world, every),
        ["Fair"] = (world, _, every) => CareerYard.Fair(world, -6f, LevelScene.SetLength, every),
        ["Street"] = (world, _, every) => SnatchScenery.LampsAndHedges(world, LevelScene.SetLength, every),
        ["Garden"] = (world, _, every) => GardenRoadside.Build(world, every),
    };

    /// <summary>Every roadside's name.</summary>
    public static IReadOnlyList<string> Names { get; } = ByName.Keys.ToArray();

    /// <summary>The roadside called <paramref name="name"/> (one of <see cref="Names"/>).</summary>
    public static Builder Of(string name) => ByName[name];
}
