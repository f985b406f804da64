using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The open-air set the flow's scenes stand on: a camera looking down a pastel lane, a sun with a soft sky light,
/// a sky ramp fogged into the horizon, and a ground of grass with a few round trees either side.
/// </summary>
public static class Backdrop
{
    /// <summary>Sky colours from the horizon up: a warm haze, a blush, then blue.</summary>
    public readonly record struct Sky(Color Haze, Color Blush, Color Top);

    public static readonly Sky Morning = new(Color.FromHex("#FFE3EC"), Color.FromHex("#F2DDF3"), Color.FromHex("#9CC6F5"));

    public static readonly Sky Dusk = new(Color.FromHex("#FFE1C9"), Color.FromHex("#F7C6D9"), Color.FromHex("#B49CF0"));

    /// <summary>Builds the set in the scene being built and returns its camera.</summary>
    public static Camera Build(World world, Sky sky, Color grass, int seed)
    {
        Lighting(world, sky);
        var cam = CameraAndSun(world, new Vector3(0f, 5.2f, -8f), 20f);
        Ground(world, grass);
        Trees(world, seed);
        return cam;
    }

    /// <summary>The main camera at <paramref name="position"/>, looking down the lane at <paramref name="pitch"/> degrees, and the set's sun.</summary>
    public static Camera CameraAndSun(World world, Vector3 position, float pitch)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = new Vector3(pitch, 0f, 0f);
        var cam = camera.AddComponent<Camera>();
        cam.FarClip = 90f;

        var sun = world.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 0.95f;
        return cam;
    }

    /// <summary>
    /// A row of roadside pieces either side of the lane, between the ramp and the trees, every <paramref name="spacing"/>
    /// from <paramref name="fromZ"/> to <paramref name="toZ"/>: <paramref name="place"/> builds the <c>n</c>-th piece standing
    /// at a place, under the row's object.
    /// </summary>
    public static SceneObject Roadside(World world, string name, float fromZ, float toZ, float spacing, float x, Action<SceneObject, Vector3, int> place)
    {
        var row = world.CreateObject(name);
        int n = 0;
        for (float z = fromZ; z < toZ; z += spacing)
            foreach (float side in new[] { -1f, 1f })
                place(row, new Vector3(side * x, 0f, z + (side > 0 ? spacing * 0.5f : 0f)), n++);
        return row;
    }

    /// <summary>A mesh on a new object of the scene being built.</summary>
    public static SceneObject Solid(World world, string name, Mesh mesh, Vector3 position, Material material, bool shadow = false)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastsShadow = shadow;
        return obj;
    }

    /// <summary>The world's sky, fog, ambient and rim light for an open-air scene under <paramref name="sky"/>.</summary>
    public static void Lighting(World world, Sky sky)
    {
        var settings = world.System<RenderSystem>().Settings;
        settings.SkyMaterial = new Material("Sky", ShadingKind.Unlit);
        settings.SkyMaterial.SetTexture(Material.RampTextureProperty, SkyRamp(sky));
        settings.Fog.Enabled = true;
        settings.Fog.Color = sky.Haze;
        settings.Fog.StartDistance = 24f;
        settings.Fog.EndDistance = 75f;
        settings.Ambient.UseGradient = true;
        settings.Ambient.SkyColor = Color.FromHex("#C9C4EE");
        settings.Ambient.EquatorColor = Color.FromHex("#D8B9CF");
        settings.Ambient.GroundColor = Color.FromHex("#9C8FA8");
        settings.Rim.Strength = 0.3f;
    }

    // Across the ramp runs from below the horizon to the top of the view; the haze holds up to where this camera's
    // horizon sits so the fogged ground meets the sky without a seam.
    private static Texture SkyRamp(Sky sky)
    {
        var gradient = SkyGradient(sky);
        var ramp = new Texture(128, 2, "Sky ramp") { Wrap = TextureWrap.Clamp };
        for (int x = 0; x < 128; x++)
        {
            var c = gradient.Evaluate(x / 127f);
            ramp.SetPixel(x, 0, c);
            ramp.SetPixel(x, 1, c);
        }
        ramp.Apply();
        return ramp;
    }

    /// <summary>The sky as a gradient from below the horizon (0) to the top of the view (1); the fog takes its haze.</summary>
    public static Gradient SkyGradient(Sky sky) => new(
        [new GradientColorKey(sky.Haze, 0f), new GradientColorKey(sky.Haze, 0.76f), new GradientColorKey(sky.Blush, 0.85f), new GradientColorKey(sky.Top, 1f)],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);

    /// <summary>The grass and the striped lane down its middle; returns the grass.</summary>
    public static SceneObject Ground(World world, Color grass)
    {
        var field = Grass(world, grass, 70f, 160f, 60f);

        var lane = new Material("Lane") { MainTexture = Textures.Stripes([Color.FromHex("#FFD6E6"), Color.FromHex("#FFF1F6")], 128, 128, 8) };
        lane.SetTextureScale(Material.MainTextureProperty, new Vector2(1f, 0.25f));
        Solid(world, "Lane", Meshes.Ramp(5f, 90f, 0f, 0.25f, 0.3f, 0.3f), new Vector3(0f, 0.01f, -5f), lane);
        return field;
    }

    /// <summary>A field of checked grass <paramref name="width"/> by <paramref name="length"/>, centred at <paramref name="centreZ"/>.</summary>
    public static SceneObject Grass(World world, Color grass, float width, float length, float centreZ)
    {
        var ground = new Material("Grass") { MainTexture = Textures.Checks(grass, Palette.Darker(grass, 0.06f), 128, 4) };
        // One check every few units whatever the field's size, as on the flow's smaller sets.
        ground.SetTextureScale(Material.MainTextureProperty, new Vector2(width / 70f * 12f, length / 160f * 30f));
        // A hair under the track's surface (height 0), so the road never flickers with the grass it lies on.
        return Solid(world, "Ground", Meshes.Plane(width, length), new Vector3(0f, -GrassBelowTrack, centreZ), ground);
    }

    /// <summary>How far the grass of a level lies under the track's riding surface.</summary>
    public const float GrassBelowTrack = 0.04f;

    private static void Trees(World world, int seed) => Trees(world, seed, 2f, 70f);

    /// <summary>Round and pointed trees in pastel colours either side of the lane, from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static SceneObject Trees(World world, int seed, float fromZ, float toZ, float spacing = 4.5f, float gap = 4.4f, bool shadows = true)
    {
        var grove = world.CreateObject("Trees");
        var trunk = new Material("Trunk") { Color = Color.FromHex("#C99A7A") };
        var crowns = Palette.Cheerful.Select(c => new Material("Crown") { Color = Palette.Lighter(c, 0.2f) }).ToArray();
        var trunkMesh = Meshes.Cylinder(0.18f, 1.4f, 10);
        var crownMesh = Meshes.Icosphere(1.7f, 1);
        var coneMesh = Meshes.Cone(0.8f, 2f, 10);
        int n = seed;
        for (float z = fromZ; z < toZ; z += spacing, n++)
            foreach (float side in new[] { -1f, 1f })
            {
                var at = new Vector3(side * (gap + (n * 37 % 5) * 0.55f), 0f, z + side * 1.1f);
                if ((n + (side > 0 ? 1 : 0)) % 2 == 0)
                {
                    Solid(world, "Trunk", trunkMesh, at, trunk, shadows).Transform.SetParent(grove.Transform);
                    Solid(world, "Crown", crownMesh, at + new Vector3(0f, 1.2f, 0f), crowns[n % crowns.Length]).Transform.SetParent(grove.Transform);
                }
                else Solid(world, "Cone tree", coneMesh, at, crowns[(n + 3) % crowns.Length], shadows).Transform.SetParent(grove.Transform);
            }
        return grove;
    }
}
