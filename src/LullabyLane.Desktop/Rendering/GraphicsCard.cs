using System.Runtime.InteropServices;
using LullabyLane.Engine.Storage;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// What draws for us. A software rasteriser spends most of a frame resolving 4x multisampling, so smooth edges are
/// asked for only where the last start found a real graphics card; the window must be opened before we can tell,
/// so a machine's first start runs without them.
/// </summary>
internal static unsafe class GraphicsCard
{
    /// <summary>Set once a start has seen a hardware renderer; absent or 0 means unknown or software.</summary>
    public const string HardwareKey = "Desktop_HardwareRenderer";

    private const int GlRenderer = 0x1F01;
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render"];

    public static bool KnownHardware(KeyValueStore store) => store.GetInt(HardwareKey) == 1;

    public static bool IsSoftware(string renderer) =>
        renderer.Length == 0 || SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The GL renderer's name of the current context, or "" when the GL library cannot be asked.</summary>
    public static string CurrentRenderer()
    {
        if (!GlLibrary.TryGet("glGetString", out var export)) return "";
        var name = ((delegate* unmanaged<int, byte*>)export)(GlRenderer);
        return name == null ? "" : Marshal.PtrToStringUTF8((nint)name) ?? "";
    }

    /// <summary>Remembers what this start found, for the next one to choose its window by.</summary>
    public static void Remember(KeyValueStore store, string renderer)
    {
        int hardware = IsSoftware(renderer) ? 0 : 1;
        if (store.GetInt(HardwareKey, -1) != hardware) store.SetInt(HardwareKey, hardware);
    }
}
