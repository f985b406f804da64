using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Rigs;

namespace LullabyLane.Game.Endings;

/// <summary>The kiss ending's set past the finish line: a flowery aisle up to an arch of hearts, the groom waiting there, and the camera that circles the couple.</summary>
public static class KissSet
{
    /// <summary>Where the groom stands along the aisle from the set's origin.</summary>
    public const float GroomZ = 7f;

    /// <summary>The groom's place across the aisle, a little right of its middle.</summary>
    public const float GroomX = 0.35f;

    public static KissEnding Build(World world)
    {
        var root = world.CreateObject("Kiss ending");
        root.AddComponent<EndingAnchor>().Ahead = 1f;
        var ending = root.AddComponent<KissEnding>();

        SetPieces.Part(root, "Aisle", KitMeshes.RoundedBox(1.5f, 0.03f, GroomZ + 2f, 0.02f), Palette.Pink, new Vector3(0f, 0.01f, GroomZ * 0.5f - 0.5f));
        for (int i = 0; i < 4; i++)
            foreach (float side in new[] { -1f, 1f })
            {
                var post = SetPieces.Spot(root, "Flower post", new Vector3(side * 1.1f, 0f, 0.6f + i * 1.7f));
                SetPieces.Part(post, "Stem", KitMeshes.Cylinder, Palette.Cream, Vector3.Zero).Transform.LocalScale = new Vector3(0.1f, 1f, 0.1f);
                SetPieces.Part(post, "Bloom", KitMeshes.Ball, Palette.Cheerful[(i * 2 + (side > 0 ? 1 : 0)) % Palette.Cheerful.Count], new Vector3(0f, 1.05f, 0f))
                    .Transform.LocalScale = new Vector3(0.34f);
            }

        var arch = SetPieces.Spot(root, "Arch", new Vector3(0f, 0f, GroomZ + 0.6f));
        SetPieces.Part(arch, "Ring", KitMeshes.Torus(1.35f, 0.09f), Palette.Lavender, new Vector3(0f, 1.3f, 0f), new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * i / 6f;
            SetPieces.Part(arch, "Heart", KitMeshes.Get("arch heart", () => Meshes.Heart(0.32f)), i % 2 == 0 ? Palette.Pink : Palette.Coral,
                new Vector3(MathF.Cos(a) * 1.35f, 1.3f + MathF.Sin(a) * 1.35f, -0.05f));
        }

        var groom = SetPieces.Actor(root, CharacterRig.Groom(world), new Vector3(GroomX, 0f, GroomZ), 180f);
        ending.Groom = groom;
        // She stops face to face with him, so their hug meets in the middle.
        ending.path = SetPieces.Walk(root, "Aisle walk", new Vector3(0f, 0f, 1.5f), new Vector3(0.2f, 0f, GroomZ - 2f), new Vector3(GroomX, 0f, GroomZ - 0.6f));
        // The close-up swings slowly round their side, aimed between the two faces, so both stay in view.
        var orbit = SetPieces.Orbit(root, "Couple orbit", groom.Transform, 3f, 0.2f).GetComponent<OrbitCamera>()!;
        orbit.AimOffset = new Vector3(0f, 1.35f, -0.3f);
        orbit.StartDegrees = 263f;
        orbit.DegreesPerSecond = 3f;
        ending.rotationalCamera = orbit.Object;
        return ending;
    }
}
