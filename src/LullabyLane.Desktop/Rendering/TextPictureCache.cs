using LullabyLane.Engine.Rendering;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Text rasterised into pictures, one per label (a 3D label, an outlined interface label), each drawn as one quad
/// and kept while what it shows stays the same. A fade is the quad's alpha, so a fading label keeps its picture.
/// </summary>
internal abstract class TextPictureCache<TKey> : GpuCache<TKey, TextPictureCache<TKey>.Entry> where TKey : class
{
    /// <summary>Everything that shapes a picture; colours are kept without the label's fade.</summary>
    internal readonly record struct Look(FontFace Face, string Text, Color32 Fill, Color32 Outline, float OutlinePixels, float Align, float WrapWidth);

    public sealed class Entry
    {
        internal Look Shape;
        public uint Id;
        public LabelRasterizer.Picture Picture;

        /// <summary>The size of the face the picture was drawn in, in its own pixels.</summary>
        public int FontPixels => Shape.Face.BaseSize;
    }

    private readonly LabelRasterizer _rasterizer;
    private readonly MipChain _levels = new();
    private Look _wanted;

    protected TextPictureCache(LabelRasterizer rasterizer) => _rasterizer = rasterizer;

    /// <summary>The picture of <paramref name="look"/> for <paramref name="key"/> this frame, drawn anew when the look has changed.</summary>
    protected Entry Picture(TKey key, in Look look, long frame)
    {
        _wanted = look;
        var entry = Lookup(key, look.GetHashCode(), frame)!;
        // Equal hashes of different looks are rare but possible; the look itself decides.
        return entry.Shape == look ? entry : Refresh(key, entry);
    }

    protected sealed override Entry Create(TKey key)
    {
        var entry = new Entry();
        Make(entry);
        return entry;
    }

    protected sealed override Entry Refresh(TKey key, Entry entry)
    {
        Free(entry);
        Make(entry);
        return entry;
    }

    protected sealed override void Free(Entry entry) => Rlgl.UnloadTexture(entry.Id);

    private void Make(Entry entry)
    {
        entry.Shape = _wanted;
        entry.Picture = _rasterizer.Draw(_wanted.Face, _wanted.Text, _wanted.Align, _wanted.Fill, _wanted.OutlinePixels, _wanted.Outline, _wanted.WrapWidth);
        entry.Id = PictureTexture.Upload(_rasterizer.Pixels, entry.Picture, _levels);
    }
}
