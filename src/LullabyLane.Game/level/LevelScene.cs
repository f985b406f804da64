using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Level;

/// <summary>
/// A level scene (build index 1 and up, one a line of the level list): the level's working parts
/// (<see cref="LevelBuilder"/>: the runner, cameras, screens and sub-levels whose tracks load while the menu is up)
/// under the level's own sky and to its own music (both named by its line of the list), among grass and trees, with
/// the ending its kind plays; the level controller holds all of it together.
/// </summary>
public static class LevelScene
{
    /// <summary>How much of the world the scene lays out along the track: every layout ends well before this.</summary>
    public const float SetLength = 520f;

    /// <summary>Builds level scene <paramref name="buildIndex"/> into the current scene; its controller comes back.</summary>
    public static GameManager Build(World world, int buildIndex)
    {
        FlowServices.Ensure(world);
        var plan = LevelPlans.Of(world, buildIndex);
        var level = LevelBuilder.Build(world, plan);

        var look = SceneSkies.Of(plan.Sky);
        Backdrop.Lighting(world, look);
        // The field lies a little under the ramp, whose riding surface is at the ground's height.
        Backdrop.Grass(world, plan.Grass, 90f, SetLength + 60f, SetLength * 0.5f - 10f).Transform.Position += new Vector3(0f, -0.3f, 0f);
        level.Clouds = Backdrop.Trees(world, buildIndex, -6f, SetLength, spacing: 7f, gap: 5.2f);
        // A low-end device drops the full grove; a sparse row without shadows keeps the roadside from going bare.
        Backdrop.Trees(world, buildIndex, -6f, SetLength, spacing: 21f, gap: 5.2f, shadows: false).AddComponent<LowEndOnly>();
        var sky = Sky(world, look);
        world.CreateObject("Music").AddComponent<SceneMusic>().Style = plan.Music;
        if (level.spermController.IsAlive()) level.spermController!.multiEnv = SpermRace.RaceSet.RaceSky(world, sky);
        Endings.EndingParts.Add(world, level);
        level.Kind.AddParts?.Invoke(level);
        level.Object.SetActive(true);
        return level;
    }

    // The scene's one sky, so whichever the level's number the setter picks it, and the fog follows it.
    private static MultiEnv Sky(World world, Backdrop.Sky look)
    {
        var env = world.CreateObject("Sky").AddComponent<MultiEnv>();
        env.SkyMat = world.System<RenderSystem>().Settings.SkyMaterial;
        env.skys.Add(Backdrop.SkyGradient(look));
        return env;
    }
}
