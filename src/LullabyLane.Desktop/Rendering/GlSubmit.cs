using LullabyLane.Engine.Hosting;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// glFlush: hands the GL the draws issued so far without waiting for them. Software GL rasterises nothing until it is
/// told to, so a frame issued in one go keeps the CPU and the rasteriser threads taking turns; handing over the world
/// in slices lets them work side by side (bench/README.md has what it saves). raylib offers no flush of its own, so
/// the GL library is asked for it; where it cannot be found, nothing is handed over early and the frame is drawn as
/// before.
/// </summary>
internal static unsafe class GlSubmit
{
    /// <summary>Opaque meshes issued between two hand-overs: fewer pays the flush too often, more leaves the rasteriser idle.</summary>
    public const int OpaqueSlice = 32;

    private static delegate* unmanaged<void> GlFlush;
    private static bool LookedUp;

    public static void Flush()
    {
        if (GlFlush != null) GlFlush();
    }

    /// <summary>Finds glFlush once; the GL context must exist.</summary>
    public static void Find(ILog log)
    {
        if (LookedUp) return;
        LookedUp = true;
        if (GlLibrary.TryGet("glFlush", out var flush)) GlFlush = (delegate* unmanaged<void>)flush;
        else log.Info($"glFlush not found in {GlLibrary.Name}: each frame goes to the GL in one piece");
    }
}
