/*
 * Paints distance fields onto a canvas and reads the resulting texture back. One test compares the
 * summed alpha with areas worked out by formula, the other checks that a half-clear layer mixes
 * evenly with the solid one below it.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Tests.Content.Art;

public class SdfCanvasTests
{
    /// <summary>
    /// Areas are in the shapes' own units. The rounded box is 1.2 by 0.6 less the four corners cut
    /// by a radius of 0.1: 0.72 - 0.0086 = 0.7114. The ring reaches 0.1 to both sides of its
    /// radius, from 0.4 to 0.6, hence 0.36 - 0.16.
    /// </summary>
    private static readonly Dictionary<string, (DistanceField Shape, double Area)> Shapes = new()
    {
        ["circle"] = (Sdf.Circle(new Vector2(0.1f, -0.2f), 0.5f), Math.PI * 0.25),
        ["rounded box"] = (Sdf.Box(Vector2.Zero, new Vector2(0.6f, 0.3f), 0.1f), 1.2 * 0.6 - (4 - Math.PI) * 0.01),
        // A concave polygon: an L of three unit-quarter squares.
        ["L polygon"] = (Sdf.Polygon(new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0f), new(0f, 0f), new(0f, 0.5f), new(-0.5f, 0.5f)), 0.75),
        ["ring"] = (Sdf.Ring(Vector2.Zero, 0.5f, 0.1f), Math.PI * (0.36 - 0.16)),
        ["box minus circle"] = (Sdf.Box(Vector2.Zero, new Vector2(0.5f, 0.5f)).Subtract(Sdf.Circle(Vector2.Zero, 0.3f)), 1.0 - Math.PI * 0.09),
        ["moved and turned box"] = (Sdf.Box(Vector2.Zero, new Vector2(0.4f, 0.1f)).Rotate(30f).Move(new Vector2(0.3f, 0.3f)), 0.8 * 0.2),
    };

    public static TheoryData<string> Names => new(Shapes.Keys);

    // Summed coverage is the shape's area: this catches blocks skipped or filled by mistake and edges that lean.
    [Theory]
    [MemberData(nameof(Names))]
    public void Filled_coverage_adds_up_to_the_shape_area(string name)
    {
        var (shape, area) = Shapes[name];
        var canvas = new SdfCanvas(200, 200);
        canvas.Fill(shape, Color.White);
        var texture = canvas.ToTexture(name);
        double pixelArea = Math.Pow(canvas.PixelSize, 2);
        // An edge pixel counts by its share of alpha, so one at 128 adds about half a pixel's
        // area.
        double covered = texture.Pixels.Sum(p => p.A / 255.0) * pixelArea;
        Assert.InRange(covered, area * 0.99, area * 1.01);
    }

    [Fact]
    public void Layers_blend_over_each_other_and_keep_their_colour()
    {
        var canvas = new SdfCanvas(16, 16);
        canvas.Fill(Sdf.Box(Vector2.Zero, new Vector2(2f)), Palette.Sky);
        canvas.Fill(Sdf.Box(Vector2.Zero, new Vector2(2f)), Palette.Coral.WithAlpha(0.5f));
        var mixed = (Color)canvas.ToTexture("mix").GetPixel32(8, 8);
        var expected = Color.Lerp(Palette.Sky, Palette.Coral, 0.5f);
        // Room for a rounding difference of one byte level, but not of two.
        const float byteStep = 1.5f / 255f;
        Assert.Equal(1f, mixed.A, byteStep);
        Assert.Equal(expected.R, mixed.R, byteStep);
        Assert.Equal(expected.G, mixed.G, byteStep);
        Assert.Equal(expected.B, mixed.B, byteStep);
    }
}
