namespace LullabyLane.Engine.Rendering;

/// <summary>
/// The stable number a property or parameter name is known by: 32-bit FNV-1a of its UTF-8 bytes, the same on
/// every machine and every run, so identifiers can be derived once and kept in fields.
/// </summary>
internal static class NameHash
{
    private const uint OffsetBasis = 2166136261u;
    private const uint Prime = 16777619u;

    public static int Of(string name)
    {
        uint hash = OffsetBasis;
        Span<byte> buffer = stackalloc byte[4];
        foreach (var rune in name.EnumerateRunes())
        {
            int length = rune.EncodeToUtf8(buffer);
            for (int i = 0; i < length; i++) hash = unchecked((hash ^ buffer[i]) * Prime);
        }
        return unchecked((int)hash);
    }
}
