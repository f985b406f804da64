using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// What each graphics quality level switches: 0 draws no blob shadows and half the particles; 1 adds the shadows and
/// every particle; 2 also smooths edges with 4x multisampling where a graphics card draws (see <see cref="GraphicsCard"/>). Shadows and particles follow a change at once;
/// multisampling is a property of the window, so it is asked for when the window opens (at level 2) and a change
/// of level takes it on or off only at the next start.
/// </summary>
internal sealed class QualityLevels
{
    private int _applied = -1;

    public int Level { get; private set; }

    public bool BlobShadows => Level >= 1;

    public static bool WantsMultisampling(int levelAtStart) => levelAtStart >= 2;

    public static float ParticleDensityFor(int level) => level <= 0 ? 0.5f : 1f;

    /// <summary>Reads the level each frame; the particle density is set when the level changes, so a game that sets its own in between keeps it.</summary>
    public void Update(RenderSettings settings)
    {
        Level = settings.QualityLevel;
        if (Level == _applied) return;
        _applied = Level;
        settings.ParticleDensity = ParticleDensityFor(Level);
    }
}
