/*
 * Drives QualityLevels through the whole range of levels against the render settings of a headless
 * host, without opening a window. Update copies what a level implies into the settings, and the
 * test then checks that it writes the particle density only when the level has changed.
 */
using LullabyLane.Desktop.Rendering;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Tests;

public class QualityLevelsTests
{
    [Fact]
    public void Each_level_switches_shadows_and_particles_and_a_game_set_density_lasts_until_the_level_moves()
    {
        using var host = new HeadlessHost(new MemoryLog());
        var settings = host.World.System<RenderSystem>().Settings;
        var quality = new QualityLevels();
        var seen = new List<(int Level, bool Shadows, float Density, bool Multisampling)>();
        for (int level = AppInfo.LowestQuality; level <= AppInfo.HighestQuality; level++)
        {
            settings.QualityLevel = level;
            quality.Update(settings);
            seen.Add((level, quality.BlobShadows, settings.ParticleDensity, QualityLevels.WantsMultisampling(level)));
        }
        // Comparing the whole list also pins the range: a level added below 0 or above 2 fails
        // here until its row is written.
        Assert.Equal([(0, false, 0.5f, false), (1, true, 1f, false), (2, true, 1f, true)], seen);

        // A game that thins its effects keeps its choice frame after frame; a new level sets the density again.
        settings.ParticleDensity = 0.3f;
        // The level is still the highest one from the loop, so this update must leave 0.3 alone.
        quality.Update(settings);
        Assert.Equal(0.3f, settings.ParticleDensity);
        settings.QualityLevel = 0;
        quality.Update(settings);
        Assert.Equal(0.5f, settings.ParticleDensity);
    }
}
