using System.Runtime.InteropServices;

namespace LullabyLane.Desktop.Rendering;

/// <summary>The system's GL library, for the few GL 1.0 calls raylib does not pass on (its renderer's name, glFlush).</summary>
internal static class GlLibrary
{
    public static readonly string Name = OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    /// <summary>The address of a GL function, or false where the library or the function cannot be found.</summary>
    public static bool TryGet(string function, out nint address)
    {
        address = 0;
        return NativeLibrary.TryLoad(Name, out var library) && NativeLibrary.TryGetExport(library, function, out address);
    }
}
