using System.Runtime.InteropServices;

namespace LullabyLane.Engine.Storage;

/// <summary>
/// The few C library calls .NET does not offer: asking a path's file type without opening it (opening a pipe
/// waits for a writer) and flushing a folder (.NET will not open one). Absent where the system has no such call.
/// </summary>
internal static unsafe class Libc
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int FileTypeMask = 0xF000;
    private const int RegularFileType = 0x8000;
    private const int ReadOnly = 0;

    private static readonly nint Library = Load();
    private static readonly delegate* unmanaged<int, byte*, int, uint, byte*, int> Statx = (delegate* unmanaged<int, byte*, int, uint, byte*, int>)Export("statx");
    private static readonly delegate* unmanaged<byte*, int, int> Open = (delegate* unmanaged<byte*, int, int>)Export("open");
    private static readonly delegate* unmanaged<int, int> Fsync = (delegate* unmanaged<int, int>)Export("fsync");
    private static readonly delegate* unmanaged<int, int> Close = (delegate* unmanaged<int, int>)Export("close");

    /// <summary>True or false when the system can tell whether the path (its links followed) is a regular file; null when it cannot ask.</summary>
    public static bool? IsRegularFile(string path)
    {
        if (Statx == null) return null;
        // The layout of struct statx is the same on every Linux architecture; the mode is a 16-bit field at byte 28.
        byte* buffer = stackalloc byte[256];
        byte[] name = NullTerminated(path);
        fixed (byte* p = name)
        {
            if (Statx(AtCurrentFolder, p, 0, StatxType, buffer) != 0) return null;
        }
        int mode = *(ushort*)(buffer + StatxModeOffset);
        return (mode & FileTypeMask) == RegularFileType;
    }

    /// <summary>Flushes a folder's entries to disk, so a rename inside it survives a power cut; false where that is not possible.</summary>
    public static bool FlushFolder(string folder)
    {
        if (Open == null || Fsync == null || Close == null) return false;
        byte[] name = NullTerminated(folder);
        int fd;
        fixed (byte* p = name) fd = Open(p, ReadOnly);
        if (fd < 0) return false;
        try { return Fsync(fd) == 0; }
        finally { Close(fd); }
    }

    private static byte[] NullTerminated(string text) => System.Text.Encoding.UTF8.GetBytes(text + "\0");

    private static nint Load()
    {
        string? name = OperatingSystem.IsLinux() ? "libc.so.6" : OperatingSystem.IsMacOS() ? "/usr/lib/libSystem.dylib" : null;
        return name is not null && NativeLibrary.TryLoad(name, out var handle) ? handle : 0;
    }

    private static nint Export(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;
}
