using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Art;

/// <summary>
/// Spins a profile around the y axis. A profile point is (radius, height) with its outward normal in the same
/// plane; walk the profile so that the outside lies to the left of the walking direction (top to bottom on the
/// outer wall). Each polyline is one smooth piece; start a new polyline wherever the surface has a hard edge.
/// </summary>
internal static class Lathe
{
    public readonly record struct Point(Vector2 Position, Vector2 Normal);

    private const float PoleRadius = 1e-6f;

    public static void Spin(MeshBuilder builder, ReadOnlySpan<Point> polyline, int segments, bool smooth)
    {
        int rings = polyline.Length;
        if (rings < 2) return;
        float step = MathF.Tau / segments;

        Span<float> v = stackalloc float[rings];
        float total = 0f;
        for (int k = 1; k < rings; k++) total += Vector2.Distance(polyline[k - 1].Position, polyline[k].Position);
        float run = 0f;
        for (int k = 0; k < rings; k++)
        {
            if (k > 0) run += Vector2.Distance(polyline[k - 1].Position, polyline[k].Position);
            v[k] = total > 0f ? 1f - run / total : 0f;
        }

        if (!smooth)
        {
            for (int k = 0; k + 1 < rings; k++)
                for (int j = 0; j < segments; j++)
                {
                    var t0 = At(polyline[k].Position, j * step);
                    var t1 = At(polyline[k].Position, (j + 1) * step);
                    var b0 = At(polyline[k + 1].Position, j * step);
                    var b1 = At(polyline[k + 1].Position, (j + 1) * step);
                    Vector2 ut0 = new((float)j / segments, v[k]), ut1 = new((float)(j + 1) / segments, v[k]);
                    Vector2 ub0 = new((float)j / segments, v[k + 1]), ub1 = new((float)(j + 1) / segments, v[k + 1]);
                    bool topPole = polyline[k].Position.X < PoleRadius, bottomPole = polyline[k + 1].Position.X < PoleRadius;
                    if (topPole && bottomPole) continue;
                    if (topPole) builder.AddFlatTriangle(b0, t1, b1, ub0, ut1, ub1);
                    else if (bottomPole) builder.AddFlatTriangle(b0, t0, t1, ub0, ut0, ut1);
                    else builder.AddFlatQuad(b0, t0, t1, b1, ub0, ut0, ut1, ub1);
                }
            return;
        }

        int first = builder.VertexCount;
        int columns = segments + 1;
        for (int k = 0; k < rings; k++)
        {
            var p = polyline[k];
            // A pole vertex serves one triangle per column: aim its normal at that triangle's middle.
            float normalShift = p.Position.X < PoleRadius ? (k == 0 ? -0.5f : 0.5f) * step : 0f;
            for (int j = 0; j < columns; j++)
            {
                float a = j * step;
                var n = new Vector3(p.Normal.X * MathF.Cos(a + normalShift), p.Normal.Y, p.Normal.X * MathF.Sin(a + normalShift));
                builder.AddVertex(At(p.Position, a), Vector3.Normalize(n), new Vector2((float)j / segments, v[k]));
            }
        }
        for (int k = 0; k + 1 < rings; k++)
        {
            bool topPole = polyline[k].Position.X < PoleRadius, bottomPole = polyline[k + 1].Position.X < PoleRadius;
            if (topPole && bottomPole) continue;
            for (int j = 0; j < segments; j++)
            {
                int t0 = first + k * columns + j, t1 = t0 + 1;
                int b0 = t0 + columns, b1 = b0 + 1;
                if (topPole) builder.AddTriangle(b0, t1, b1);
                else if (bottomPole) builder.AddTriangle(b0, t0, t1);
                else builder.AddQuad(b0, t0, t1, b1);
            }
        }
    }

    private static Vector3 At(Vector2 profile, float angle) =>
        new(profile.X * MathF.Cos(angle), profile.Y, profile.X * MathF.Sin(angle));
}
