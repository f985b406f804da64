/*
 * Queues the 3D labels a camera sees and later draws each as one textured quad. Collect must run
 * first: it fills the list whose indices the transparent queue carries, and Draw looks a label up
 * by that index until the next Collect clears it.
 */
using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Rendering;

/// <summary>3D labels: their rasterised text on a quad, in the object's plane or facing the camera, its anchor per the alignment and centred in height.</summary>
internal sealed class LabelPass
{
    private readonly RenderContext _context;
    private readonly LabelCache _cache;
    private readonly List<TextLabel3D> _visible = new(16);

    public LabelPass(RenderContext context, LabelCache cache)
    {
        _context = context;
        _cache = cache;
    }

    public void Collect(RenderSystem system, in ViewConstants view, TransparentQueue queue)
    {
        _visible.Clear();
        // AddIfSeen comes last and gets the count before the label is added, so queue indices and
        // list positions stay in step.
        foreach (var label in system.TextLabels)
            if (label.Text.Length > 0 && label.LineHeight > 0f && queue.AddIfSeen(TransparentQueue.Kind.Label, _visible.Count, label, view)) _visible.Add(label);
    }

    public void Draw(int index, in ViewConstants view, WorldQuads quads)
    {
        var label = _visible[index];
        if (_cache.Get(label, _context.Frame) is not { } texture) return;
        var picture = texture.Picture;
        // World units per picture pixel: line height 0.5 with a 50-pixel font gives 0.01.
        float unit = label.LineHeight / texture.FontPixels;
        float width = picture.Width * unit, height = picture.Height * unit, margin = picture.Margin * unit;
        // The margin is shifted past the anchor, so the letters rather than the picture's padding
        // start or end there.
        float left = label.Alignment switch
        {
            LabelAlignment.Left => -margin,
            LabelAlignment.Right => margin - width,
            _ => -width * 0.5f,
        };
        float bottom = -height * 0.5f;
        quads.Use(texture.Id, additive: false);
        var (o, ax, ay) = Placement.Plane(label.Transform, label.FaceCamera, view);
        quads.Quad(o + ax * left + ay * bottom, o + ax * (left + width) + ay * bottom,
            o + ax * (left + width) + ay * (bottom + height), o + ax * left + ay * (bottom + height),
            Vector2.Zero, Vector2.One, Color32.White with { A = LabelCache.Opacity(label) });
    }
}
