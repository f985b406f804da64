using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.LevelKinds.WeddingMakeOver;

/// <summary>
/// The wedding's own look from the first step: garlands of pastel pennants strung high across the lane between
/// white posts, one every stretch of the way to the altar, so the scene reads as a wedding before anything is
/// decorated. All of them are one mesh painted in their parts' colours, a single draw.
/// </summary>
public static class WeddingBunting
{
    // Low enough to be seen under the camera's view of the lane, just outside the ramp's edges and inside the decorations.
    public const float Spacing = 45f, Height = 3f, HalfSpan = 2.25f;

    private const int Pennants = 9;

    public static SceneObject Build(World world, float fromZ, float toZ)
    {
        var mesh = new PaintedParts();
        for (float z = fromZ; z < toZ; z += Spacing)
        {
            foreach (int side in new[] { -1, 1 })
                mesh.Add(KitMeshes.Cylinder, Palette.Cream, new Vector3(side * HalfSpan, Height * 0.5f, z), new Vector3(0.14f, Height, 0.14f));
            mesh.Add(KitMeshes.Cylinder, Palette.Cream, new Vector3(0f, Height - 0.05f, z), new Vector3(0.03f, HalfSpan * 2f, 0.03f), new Vector3(0f, 0f, 90f));
            for (int i = 0; i < Pennants; i++)
            {
                float x = -HalfSpan + HalfSpan * 2f * (i + 0.5f) / Pennants;
                // The string sags a little towards the middle.
                float sag = 0.25f * (1f - x * x / (HalfSpan * HalfSpan));
                var colour = Palette.Cheerful[i % Palette.Cheerful.Count];
                mesh.Add(KitMeshes.Cone, colour, new Vector3(x, Height - 0.12f - sag, z), new Vector3(0.3f, 0.36f, 0.05f), new Vector3(180f, 0f, 0f));
            }
        }
        var bunting = world.CreateObject("Wedding bunting");
        var renderer = bunting.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh("Wedding bunting");
        renderer.SharedMaterial = KitMaterials.Lit(Color.White);
        return bunting;
    }
}
