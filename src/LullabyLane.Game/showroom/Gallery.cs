using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Showroom;

/// <summary>
/// Lays exhibits out on stands in a grid standing upright at z = 0, facing a camera on -z: as many columns as make them
/// largest on a screen of the given shape, leaving the screen's top and bottom bands free for the page's title and buttons.
/// Each stand is a pedestal with the exhibit turning on it and a caption in front.
/// </summary>
public static class Gallery
{
    /// <summary>Share of the screen's height kept clear at the top and at the bottom.</summary>
    public const float TopBand = 0.15f, BottomBand = 0.14f;

    /// <summary>A page's grid of stands under <paramref name="page"/>; returns the height of the view (at z = 0) that shows it whole.</summary>
    public static float Arrange(World world, SceneObject page, IReadOnlyList<ShowroomItem> items, Vector2 cell, float aspect)
    {
        int n = Math.Max(1, items.Count);
        float usable = 1f - TopBand - BottomBand;
        int bestColumns = 1;
        float bestView = float.MaxValue;
        for (int columns = 1; columns <= n; columns++)
        {
            int rows = (n + columns - 1) / columns;
            float view = MathF.Max(columns * cell.X / aspect, rows * cell.Y / usable);
            if (view < bestView - 1e-4f)
            {
                bestView = view;
                bestColumns = columns;
            }
        }
        int rowCount = (n + bestColumns - 1) / bestColumns;
        // The clear bands are not equal, so the grid sits a little off the view's middle.
        float centreY = (BottomBand - TopBand) * 0.5f * bestView;
        float captions = CaptionHeight(items, cell);
        for (int i = 0; i < items.Count; i++)
        {
            int row = i / bestColumns, column = i % bestColumns;
            int inRow = Math.Min(bestColumns, items.Count - row * bestColumns);
            var at = new Vector3((column - (inRow - 1) * 0.5f) * cell.X, centreY + ((rowCount - 1) * 0.5f - row) * cell.Y - cell.Y * 0.5f, 0f);
            Stand(world, page, items[i], at, cell, captions);
        }
        return bestView;
    }

    /// <summary>One size of caption for the whole page, small enough that the longest stays inside its stand
    /// (a bold glyph is about 0.6 of the line height wide).</summary>
    private static float CaptionHeight(IReadOnlyList<ShowroomItem> items, Vector2 cell)
    {
        int longest = items.Count == 0 ? 1 : Math.Max(1, items.Max(i => i.Label.Length));
        return MathF.Min(MathF.Min(cell.X * 0.17f, cell.Y * 0.1f), cell.X * 0.94f / (0.6f * longest));
    }

    private static void Stand(World world, SceneObject page, ShowroomItem item, Vector3 at, Vector2 cell, float lineHeight)
    {
        var stand = world.CreateChild("Stand " + item.Label, page);
        stand.Transform.LocalPosition = at + new Vector3(0f, cell.Y * 0.2f, 0f);
        float radius = cell.X * 0.36f;

        var pedestal = world.CreateChild("Pedestal", stand);
        pedestal.Transform.LocalPosition = new Vector3(0f, -0.09f, 0f);
        pedestal.Transform.LocalScale = new Vector3(radius * 2f, 0.09f, radius * 2f);
        var top = pedestal.AddComponent<MeshRenderer>();
        top.Mesh = KitMeshes.Cylinder;
        top.SharedMaterial = KitMaterials.Lit(Palette.Cream);
        var rim = world.CreateChild("Rim", stand);
        rim.Transform.LocalPosition = new Vector3(0f, -0.16f, 0f);
        rim.Transform.LocalScale = new Vector3(radius * 2.12f, 0.08f, radius * 2.12f);
        var band = rim.AddComponent<MeshRenderer>();
        band.Mesh = KitMeshes.Cylinder;
        band.SharedMaterial = KitMaterials.Lit(Palette.Lighter(Palette.Lavender, 0.2f));

        var turn = world.CreateChild("Turn", stand);
        if (item.Turn != ShowroomItem.Motion.Still)
        {
            var table = turn.AddComponent<Turntable>();
            table.Swing = item.Turn == ShowroomItem.Motion.Swing ? 28f : 0f;
            table.DegreesPerSecond = item.Turn == ShowroomItem.Motion.Swing ? 30f : 24f;
        }
        item.Display.Transform.SetParent(turn.Transform, keepWorldPlacement: false);

        var caption = world.CreateChild("Label", stand);
        caption.Transform.LocalPosition = new Vector3(0f, -0.2f - cell.Y * 0.07f, -radius);
        var label = caption.AddComponent<TextLabel3D>();
        label.Text = item.Label;
        label.LineHeight = lineHeight;
        label.Color = Palette.Ink;
        label.OutlineColor = Color.White;
        label.OutlineWidth = 0.12f;
        label.FaceCamera = true;
    }
}
