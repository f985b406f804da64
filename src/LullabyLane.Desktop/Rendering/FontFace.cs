using System.Numerics;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// One font rasterised at one pixel size: where each glyph sits in the atlas texture, how far it advances, and its
/// coverage bitmap for drawing text into pictures on the CPU. Glyph metrics are in pixels at <see cref="BaseSize"/>,
/// y down from the top of the line.
/// </summary>
internal sealed class FontFace
{
    /// <summary>One glyph: its atlas rectangle (top-left origin), offset from the pen, advance, and coverage rows from the top.</summary>
    public readonly record struct Glyph(int Codepoint, Vector2 AtlasMin, Vector2 Size, Vector2 Offset, float Advance, byte[] Coverage);

    private readonly Dictionary<int, int> _index;
    private readonly Glyph[] _glyphs;
    private readonly int _fallback;

    public FontFace(int baseSize, int padding, IReadOnlyList<Glyph> glyphs, uint atlasId, Vector2 atlasSize)
    {
        BaseSize = baseSize;
        Padding = padding;
        _glyphs = glyphs.ToArray();
        _index = new Dictionary<int, int>(_glyphs.Length);
        for (int i = 0; i < _glyphs.Length; i++) _index.TryAdd(_glyphs[i].Codepoint, i);
        _fallback = _index.TryGetValue('?', out int q) ? q : 0;
        AtlasId = atlasId;
        AtlasSize = atlasSize;
    }

    /// <summary>The height of one line in pixels as rasterised.</summary>
    public int BaseSize { get; }

    /// <summary>Empty pixels kept round each glyph in the atlas, so smooth sampling does not pick up a neighbour.</summary>
    public int Padding { get; }

    public uint AtlasId { get; }

    public Vector2 AtlasSize { get; }

    /// <summary>The glyph for a character; characters the font lacks show as '?'.</summary>
    public ref readonly Glyph this[int codepoint] => ref _glyphs[_index.TryGetValue(codepoint, out int i) ? i : _fallback];

    /// <summary>How far the pen moves after a character, at <see cref="BaseSize"/>.</summary>
    public float Advance(int codepoint) => this[codepoint].Advance;
}
