using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace LullabyLane.Desktop.Input;

/// <summary>
/// Finds functions a loaded native library keeps to itself. The window library carries its windowing layer inside
/// it without exporting it, but ships its symbol table; reading that table from the file on disk gives each
/// function's offset, and the library's load address (found through an exported function) turns it into an address.
/// A symbol is only handed out when an exported function found the same way lands exactly where the loader put it,
/// so a file that differs from the image in memory gives nothing rather than a wrong address.
/// </summary>
internal static unsafe class LibrarySymbols
{
    private const int SymbolTableSection = 2;

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName, Base, SymbolName, SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int DlAddr(nint address, out DlInfo info);

    /// <summary>
    /// The addresses of <paramref name="names"/> inside the library that exports <paramref name="exported"/> at
    /// <paramref name="exportedAddress"/>, or null (with the reason) when they cannot be trusted.
    /// </summary>
    public static Dictionary<string, nint>? Find(string exported, nint exportedAddress, IReadOnlyCollection<string> names, out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux()) { problem = "only read on Linux"; return null; }
        DlInfo info;
        try
        {
            if (DlAddr(exportedAddress, out info) == 0 || info.FileName == 0) { problem = "the library's file is not known"; return null; }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "the C library has no dladdr";
            return null;
        }
        string file = Marshal.PtrToStringUTF8(info.FileName) ?? "";
        Dictionary<string, ulong> offsets;
        try
        {
            offsets = ReadSymbolTable(File.ReadAllBytes(file), [exported, .. names]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            problem = $"{file} cannot be read ({e.Message})";
            return null;
        }
        if (!offsets.TryGetValue(exported, out ulong check) || info.Base + (nint)check != exportedAddress)
        {
            problem = $"the symbol table of {file} does not match the loaded library";
            return null;
        }
        var found = new Dictionary<string, nint>();
        foreach (var name in names)
        {
            if (!offsets.TryGetValue(name, out ulong offset)) { problem = $"{file} has no {name}"; return null; }
            found[name] = info.Base + (nint)offset;
        }
        return found;
    }

    /// <summary>The values of the wanted function and object symbols in a 64-bit little-endian ELF file's symbol table.</summary>
    internal static Dictionary<string, ulong> ReadSymbolTable(ReadOnlySpan<byte> elf, IReadOnlyCollection<string> wanted)
    {
        var found = new Dictionary<string, ulong>();
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var header = elf.Slice(checked((int)(sections + (long)i * entrySize)), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection) continue;
            var table = Section(elf, header);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var strings = Section(elf, elf.Slice(checked((int)(sections + (long)link * entrySize)), 64));
            for (int at = 0; at + 24 <= table.Length; at += 24)
            {
                var symbol = table.Slice(at, 24);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (value == 0) continue;
                var name = strings[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                int end = name.IndexOf((byte)0);
                string text = Encoding.UTF8.GetString(end < 0 ? name : name[..end]);
                if (wanted.Contains(text)) found[text] = value;
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> header) =>
        elf.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..])), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..])));
}
