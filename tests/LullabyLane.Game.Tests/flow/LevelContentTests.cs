/*
 * Checks how a sub-level turns its content path into a spawned object, what it falls back to when
 * nothing loads, and how MultiEnv applies a sky. The content tests register small templates
 * through Offer, build a level around them, step the host so the loads can land, and then inspect
 * Sub. The sky tests assemble a MultiEnv by hand and read the fog settings, the ramp texture and
 * the active flags of its objects.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Tests.Runner;
using LullabyLane.Game.Track.Layout;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Tests.Flow;

public sealed class LevelContentTests : RunFixture
{
    private int _built;

    /// <summary>
    /// The factory counts its own runs in _built, so a test can tell how many pieces of content
    /// were really made, beyond what the sub-level refers to.
    /// </summary>
    private void Offer(string path)
    {
        World.Content.Register(path, () =>
        {
            _built++;
            var template = World.CreateTemplate(path);
            World.CreateChild("Piece", template);
            return template;
        });
    }

    private LevelProperty Sub => Level.CurrentLevel;

    // The copies of the content under the sub-level, which also holds its start point.
    private int Copies => Sub.Transform.Children.Count(c => c != Sub.StartingPosition);

    [Fact]
    public void A_path_with_an_extension_loads_without_it_and_keeps_the_short_form_for_the_next_spawn()
    {
        Offer("Tracks/Test");
        Build(LevelType.CareerSelection, configure: l => l.Levels[0].Path = "Tracks/Test.json");
        Host.Step(2);
        Assert.Equal("Tracks/Test", Sub.Path);
        Assert.Same(Sub.Transform, Sub.obj!.Transform.Parent);

        // The second spawn starts from the already shortened path, which must load as it stands.
        // The old copy has to be destroyed, or two tracks would lie on top of each other.
        var first = Sub.obj;
        Sub.Spawn();
        Host.Step(2);
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, Copies);
        Assert.Equal("Tracks/Test", Sub.Path);
    }

    [Fact]
    public void Spawning_again_before_the_first_load_lands_still_leaves_one_copy()
    {
        Offer("Tracks/Test");
        Build(LevelType.CareerSelection, configure: l => l.Levels[0].Path = "Tracks/Test");
        // There is no host step between Build and this call, so the first load is still pending
        // when the second is requested. Copies would be 2 if both were kept.
        Sub.Spawn();
        Host.Step(3);
        Assert.Equal(1, Copies);
    }

    [Fact]
    public void A_path_with_nothing_behind_it_is_logged_and_the_plain_track_stands_in_so_the_level_can_end()
    {
        Build(LevelType.CareerSelection, configure: l => l.Levels[0].Path = "Tracks/Nowhere.json");
        Host.Step(3);
        Assert.Contains(Log.Errors, e => e.Contains("'Tracks/Nowhere'") && e.Contains($"'{TrackReader.PlainTrack}'"));
        Assert.NotNull(Sub.obj!.GetComponentInChildren<FinishLine>());
        Tap();
        Assert.Equal(LevelState.Running, Level.State);
    }

    [Fact]
    public void A_sub_level_with_no_fallback_left_is_logged_and_runs_without_content()
    {
        Build(LevelType.CareerSelection, configure: l =>
        {
            l.Levels[0].Path = "Tracks/Nowhere.json";
            // With the fallback list emptied there is nothing to try after the missing path, so
            // obj stays null and the log has to say so.
            l.Levels[0].FallbackPaths.Clear();
        });
        Host.Step(2);
        Assert.Null(Sub.obj);
        Assert.Contains(Log.Errors, e => e.Contains("Tracks/Nowhere") && e.Contains("without"));
    }

    [Theory]
    [InlineData(LevelType.BabyRaise, 1)]
    [InlineData(LevelType.SnatchRun, 0)]
    public void Only_a_baby_raise_sub_level_loads_its_race(LevelType kind, int races)
    {
        // Both paths are offered for both kinds, so a missing race is due to the kind and not to
        // absent content. _built is then 2 for BabyRaise and 1 for SnatchRun.
        Offer("Tracks/Test");
        Offer("Races/Test");
        Build(kind, configure: l =>
        {
            l.Levels[0].Path = "Tracks/Test";
            l.Levels[0].SpermLvlPath = "Races/Test.json";
        });
        Host.Step(2);
        Assert.Equal(races, Sub.spermLevel is null ? 0 : 1);
        Assert.Equal(1 + races, _built);
        Assert.Equal(kind, Sub.levelType);
    }

    /// <summary>
    /// Fades from the given colour to white at full opacity, so samples at different positions
    /// differ and a wrong sampling point shows up.
    /// </summary>
    private static Gradient Plain(string hex) => new(
        [new GradientColorKey(Color.FromHex(hex), 0f), new GradientColorKey(Color.FromHex("#FFFFFF"), 1f)],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);

    private MultiEnv Sky(bool autoSet, int skies = 4)
    {
        var obj = World.CreateObject("Sky");
        // The object stays inactive while its fields are filled, so that activation finds the
        // skies, material and objects in place. The colour array has four entries, which is the
        // upper limit for skies.
        obj.SetActive(false);
        var env = obj.AddComponent<MultiEnv>();
        env.CanAutoSet = autoSet;
        env.SkyMat = new Material("Sky", ShadingKind.Unlit);
        string[] colours = ["#FF0000", "#00FF00", "#0000FF", "#FFFF00"];
        for (int i = 0; i < skies; i++) env.skys.Add(Plain(colours[i]));
        env.Sun = World.CreateObject("Sun");
        env.Sparkle = World.CreateObject("Sparkle");
        obj.SetActive(true);
        return env;
    }

    [Fact]
    public void The_level_number_picks_the_sky_and_the_fog_takes_its_colour()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        // Level 4 with three skies must give index 1, in line with 4 % 3 = 1.
        GameData.VisibleLevelId = 4;
        var env = Sky(autoSet: true, skies: 3);
        Host.Step();
        var fog = World.System<RenderSystem>().Settings.Fog;
        Assert.Equal(env.skys[1].Evaluate(0.45f), fog.Color);
        Assert.True(fog.Enabled);
        var ramp = env.SkyMat!.GetTexture(Material.RampTextureProperty)!;
        Assert.Equal((128, 2), (ramp.Width, ramp.Height));
        // Column x of the 128-wide ramp holds the gradient at x / 128, so column 64 is the colour
        // at 0.5. The fog uses the same gradient at 0.45.
        Assert.Equal((Color32)env.skys[1].Evaluate(64 / 128f), ramp.GetPixel32(64, 1));
    }

    [Theory]
    [InlineData(3, true, false)]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    public void Set_by_hand_the_sky_shows_the_sun_only_with_sky_3_and_the_sparkle_only_with_sky_0(int index, bool sun, bool sparkle)
    {
        // LevelControllerTests shows that 2048 MB counts as low-end. Fog is expected off here,
        // unlike in the automatic case at 4096 MB.
        World.App.SystemInfo.SimulatedMemoryMegabytes = 2048;
        var env = Sky(autoSet: false);
        env.Set(index);
        Assert.Equal((sun, sparkle), (env.Sun!.ActiveSelf, env.Sparkle!.ActiveSelf));
        Assert.Contains(Log.Lines, l => l.Contains("Sky Index: " + index));
        Assert.False(World.System<RenderSystem>().Settings.Fog.Enabled);
    }
}
