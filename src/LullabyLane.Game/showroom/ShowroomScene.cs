using System.Diagnostics;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Showroom;

/// <summary>
/// The showroom: a gallery of everything the art kit, the rigs, the props and the effects make, page by page, in the
/// game's own light, fog and sky. Arrow buttons and the Left / Right keys turn the pages; the environment variable
/// <see cref="PageVariable"/> (a page name or number) opens a page straight away, for screenshots.
/// </summary>
public static class ShowroomScene
{
    public const string SceneName = "Showroom";

    /// <summary>Names (any case) or numbers (from 0) the page to open with.</summary>
    public const string PageVariable = "LULLABY_SHOWROOM_PAGE";

    private const float FieldOfView = 34f;

    private static readonly Color Horizon = Color.FromHex("#F6D6E4");

    /// <summary>The page names in order.</summary>
    public static IReadOnlyList<string> PageNames => ShowroomPages.Names;

    /// <summary>Builds the showroom into the scene being loaded.</summary>
    public static void Build(World world)
    {
        var clock = Stopwatch.StartNew();
        // The icons are drawn on the other cores while the 3D pages are built; the interface, which shows them, comes last.
        var icons = Task.Run(Icons.DrawAll);
        var camera = Surroundings(world);
        var pager = world.CreateObject("Showroom").AddComponent<ShowroomPager>();
        pager.Camera = camera;

        float aspect = world.System<RenderSystem>().Aspect;
        var pages = new List<ShowroomPager.Page>();
        foreach (var name in ShowroomPages.Names)
        {
            if (name == "Icons") continue;
            var page = world.CreateObject("Page " + name);
            var (items, cell) = ShowroomPages.Exhibits(world, name);
            float view = Gallery.Arrange(world, page, items, cell, aspect);
            Floor(world, page, view);
            pages.Add(new ShowroomPager.Page(name, page, null, view));
        }
        icons.Wait();
        var canvas = Interface(world, pager);
        pages.Insert(Array.IndexOf(ShowroomPages.Names, "Icons"), new ShowroomPager.Page("Icons", null, IconPanel(world, canvas), 10f));
        foreach (var page in pages) pager.Add(page);

        string? wanted = System.Environment.GetEnvironmentVariable(PageVariable);
        int start = pager.Find(wanted);
        if (start < 0 && !string.IsNullOrWhiteSpace(wanted))
            world.Log.Error($"{PageVariable}='{wanted}' names no showroom page (pages: {string.Join(", ", ShowroomPages.Names)}); showing {ShowroomPages.Names[0]}");
        pager.Show(Math.Max(0, start));
        world.Log.Info($"Showroom built in {clock.Elapsed.TotalMilliseconds:0} ms");
    }

    /// <summary>Camera, sun, ambient and rim light, fog and the gradient sky.</summary>
    private static Camera Surroundings(World world)
    {
        var settings = world.System<RenderSystem>().Settings;
        settings.Ambient.UseGradient = true;
        settings.Ambient.SkyColor = new Color(0.78f, 0.76f, 0.9f);
        settings.Ambient.EquatorColor = new Color(0.76f, 0.68f, 0.76f);
        settings.Ambient.GroundColor = new Color(0.56f, 0.5f, 0.58f);
        settings.Rim.Color = Color.White;
        settings.Rim.Strength = 0.4f;
        settings.Rim.Power = 2.6f;
        settings.Fog.Enabled = true;
        settings.Fog.Mode = FogMode.Linear;
        settings.Fog.Color = Horizon;
        settings.SkyMaterial = Sky();

        var sun = world.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(42f, 28f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.96f, 0.9f);
        light.Intensity = 1.05f;

        var eye = world.CreateObject("Camera");
        eye.Tag = Camera.MainCameraTag;
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.FarClip = 250f;
        camera.Clear = CameraClear.Sky;
        camera.ClearColor = Horizon;
        return camera;
    }

    /// <summary>The sky's colours from the ground (u = 0) to straight up (u = 1): warm peach at the horizon, lavender, then blue.</summary>
    private static Material Sky()
    {
        const int width = 128;
        var ramp = new Texture(width, 2, "Showroom sky") { Wrap = TextureWrap.Clamp };
        var low = Color.FromHex("#FFDCCB");
        var high = Color.FromHex("#9CC9FF");
        var middle = Color.FromHex("#D9C6F2");
        for (int x = 0; x < width; x++)
        {
            float u = x / (width - 1f);
            var c = u < 0.45f ? Color.Lerp(low, Horizon, u / 0.45f) : u < 0.7f ? Color.Lerp(Horizon, middle, (u - 0.45f) / 0.25f) : Color.Lerp(middle, high, (u - 0.7f) / 0.3f);
            for (int y = 0; y < 2; y++) ramp.SetPixel(x, y, c);
        }
        ramp.Apply();
        var sky = new Material("Showroom sky", ShadingKind.Unlit);
        sky.SetTexture(Material.RampTextureId, ramp);
        return sky;
    }

    /// <summary>A soft floor from the foot of the view back into the fog.</summary>
    private static void Floor(World world, SceneObject page, float view)
    {
        var floor = world.CreateChild("Floor", page);
        floor.Transform.LocalPosition = new Vector3(0f, -view * 0.5f + view * 0.015f, 60f);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.Mesh = KitMeshes.Get("showroom floor", () => Meshes.Plane(240f, 150f));
        renderer.SharedMaterial = KitMaterials.Lit(Palette.Lighter(Palette.Lavender, 0.55f));
    }

    /// <summary>The title at the top, the page counter and the arrow buttons at the bottom.</summary>
    private static Canvas Interface(World world, ShowroomPager pager)
    {
        var canvas = world.CreateObject("Interface").AddComponent<Canvas>();
        var title = Label(world, canvas.Transform, "Title", "", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(1040f, 170f), 120f);
        title.Bold = true;
        pager.Title = title;
        pager.Counter = Label(world, canvas.Transform, "Counter", "", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(360f, 90f), 60f);
        ArrowButton(world, canvas.Transform, "Previous", IconKind.ArrowLeft, new Vector2(0f, 0f), new Vector2(150f, 150f)).OnClick.AddListener(pager.Previous);
        ArrowButton(world, canvas.Transform, "Next", IconKind.ArrowRight, new Vector2(1f, 0f), new Vector2(-150f, 150f)).OnClick.AddListener(pager.Next);
        return canvas;
    }

    /// <summary>Every icon of the kit with its name, four to a row.</summary>
    private static SceneObject IconPanel(World world, Canvas canvas)
    {
        var panel = world.CreateObject("Page Icons", canvas.Transform);
        panel.AddComponent<UIRect>().Stretch();
        var kinds = Enum.GetValues<IconKind>();
        const int columns = 4;
        var cell = new Vector2(250f, 196f);
        for (int i = 0; i < kinds.Length; i++)
        {
            int row = i / columns, column = i % columns;
            var at = new Vector2((column - (columns - 1) * 0.5f) * cell.X, -330f - row * cell.Y);
            var icon = world.CreateObject(kinds[i].ToString(), panel.Transform);
            var rect = icon.AddComponent<UIRect>();
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = at;
            rect.SizeDelta = new Vector2(132f);
            var image = icon.AddComponent<Image>();
            image.Sprite = Icons.Get(kinds[i]);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            Label(world, panel.Transform, kinds[i] + " name", ShowroomPages.Caption(kinds[i].ToString()), new Vector2(0.5f, 1f), at + new Vector2(0f, -88f), new Vector2(cell.X, 44f), 30f);
        }
        return panel;
    }

    private static Text Label(World world, Transform parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var obj = world.CreateObject(name, parent);
        var rect = obj.AddComponent<UIRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, anchor.Y);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var text = obj.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = Color.White;
        text.OutlineColor = Palette.Ink;
        text.OutlineWidth = fontSize * 0.08f;
        text.Value = value;
        return text;
    }

    private static Button ArrowButton(World world, Transform parent, string name, IconKind icon, Vector2 anchor, Vector2 position)
    {
        var obj = world.CreateObject(name, parent);
        var rect = obj.AddComponent<UIRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(190f);
        var image = obj.AddComponent<Image>();
        image.Sprite = Icons.Get(icon);
        image.PreserveAspect = true;
        var button = obj.AddComponent<Button>();
        button.PressedScale = 0.9f;
        return button;
    }
}
