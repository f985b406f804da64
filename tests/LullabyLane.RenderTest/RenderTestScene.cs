/*
 * Builds a fixed test scene in code, its layout computed from loop counters and literals so that
 * meshes and HUD land in the same places on each build. Register stores a callback under the
 * scene's name, and Build runs when the world invokes it, setting up light and camera first, then
 * ground, props, pickups, markers, effects and HUD. World objects go through Solid, while HUD
 * pieces go through Panel, Icon or Label, which rest on Element for their rectangle. The Markers
 * table is shared: Build places a sphere for each entry, and MarkerReport later projects the same
 * entries to pixels.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Particles;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Flow;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.RenderTest;

/// <summary>
/// A view for looking at the renderer and timing it, kept out of the shipped game: a level-sized
/// lane of art-kit meshes under a sun, fog and a sky ramp, with sprites, a ribbon, 3D labels, two particle
/// effects, a HUD, a screen distortion dialled by <see cref="DistortionVariable"/>, and two unlit markers whose
/// projected pixels are logged so a test can find them in a screenshot.
/// </summary>
public static class RenderTestScene
{
    /// <summary>
    /// Serves both as the key in the world's scene list and as the --scene argument the launcher
    /// supplies, so the two stay in step through this constant.
    /// </summary>
    public const string Name = "RenderTest";

    /// <summary>The environment variable that dials the camera's screen distortion (0 to 1), for looking at and timing the filter.</summary>
    public const string DistortionVariable = "LULLABY_DISTORTION";

    /// <summary>Pure colours at fixed places, one right and low, one left and high, so a mirrored axis cannot pass.</summary>
    public static readonly (string Name, Vector3 Position, Color Color)[] Markers =
    [
        ("magenta", new Vector3(2.1f, 1.4f, 3f), new Color(1f, 0f, 1f)),
        ("cyan", new Vector3(-2.6f, 4.2f, 9f), new Color(0f, 1f, 1f)),
    ];

    /// <summary>Adds the scene at the end of the build list, after the game's own.</summary>
    public static void Register(World world) => world.Scenes.Add(Name, _ => Build(world));

    /// <summary>
    /// Fills the world passed in and keeps no reference to what it makes. The one object configured
    /// across steps is the camera, which gets its distortion before anything else is built.
    /// </summary>
    public static void Build(World world)
    {
        Backdrop.Lighting(world, Backdrop.Morning);

        var camera = Backdrop.CameraAndSun(world, new Vector3(0f, 5.5f, -7f), 22f);
        // The environment is read once per build, so a changed value shows only when the scene is
        // built again.
        camera.AddComponent<ScreenDistortion>().Strength = DistortionFromEnvironment();
        Ground(world);
        Props(world);
        Pickups(world);
        foreach (var (name, position, color) in Markers)
        {
            var marker = Solid(world, "Marker " + name, Meshes.Icosphere(0.7f, 2, smooth: true), position, new Material("Marker", ShadingKind.Unlit) { Color = color });
            // Replaces the position just given to Solid with one 0.35 lower, half the 0.7 passed
            // to the mesh. Magenta's object therefore sits at y 1.05, while MarkerReport still
            // projects the listed y of 1.4.
            marker.Transform.Position = position - new Vector3(0f, 0.35f, 0f);
        }
        Effects(world);
        Hud(world);
        world.CreateObject("Marker report").AddComponent<MarkerReport>();
    }

    /// <summary>
    /// An unset variable or text that is no number makes TryParse fail and yields 0. The invariant
    /// culture makes "0.5" read the same on any machine, whatever its decimal separator.
    /// </summary>
    private static float DistortionFromEnvironment() =>
        float.TryParse(Environment.GetEnvironmentVariable(DistortionVariable), System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out float strength) ? strength : 0f;

    /// <summary>
    /// Hangs a collider 70 wide, 160 long and only 0.02 thick on the object the backdrop returns
    /// for the ground.
    /// </summary>
    private static void Ground(World world) =>
        Backdrop.Ground(world, Color.FromHex("#BFE8C8")).AddComponent<BoxCollider>().Size = new Vector3(70f, 0.02f, 160f);

    /// <summary>
    /// Lines both sides of the lane with trees, cones and blocks. Meshes and materials are made
    /// once before the loop and shared by the props, so a new row adds objects but no new geometry.
    /// </summary>
    private static void Props(World world)
    {
        var trunk = new Material("Trunk") { Color = Color.FromHex("#C99A7A") };
        // ToArray matters here: a bare Select would create fresh materials on each enumeration and
        // could not be indexed in the loop.
        var crowns = Palette.Cheerful.Select(c => new Material("Crown") { Color = Palette.Lighter(c, 0.15f) }).ToArray();
        var blocks = Palette.Cheerful.Select(c => new Material("Block") { Color = c }).ToArray();
        var trunkMesh = Meshes.Cylinder(0.18f, 1.4f, 10);
        var crownMesh = Meshes.Icosphere(1.6f, 1);
        var coneMesh = Meshes.Cone(0.7f, 1.8f, 10);
        var boxMesh = Meshes.RoundedBox(1.2f, 1.2f, 1.2f, 0.2f, 2);
        int n = 0;
        // Steps of 2.4 below 78 give 33 rows, n running from 0 to 32, with one prop on each side
        // and so 66 in all.
        for (float z = 0f; z < 78f; z += 2.4f, n++)
            foreach (float side in new[] { -1f, 1f })
            {
                // Because 37 leaves 2 when divided by 5, n from 0 to 4 gives 0, 2, 4, 1, 3 and
                // distances of 4.2, 5.2, 6.2, 4.7 and 5.7 from the centre. The scatter looks
                // uneven yet repeats exactly.
                float x = side * (4.2f + (n * 37 % 5) * 0.5f);
                var at = new Vector3(x, 0f, z + side * 0.8f);
                // The right side is one step ahead in the cycle of three, so facing props always
                // differ. Row 0 has a tree on the left and a cone on the right, row 1 a cone and a
                // block, row 2 a block and a tree.
                switch ((n + (side > 0 ? 1 : 0)) % 3)
                {
                    case 0:
                        Solid(world, "Trunk", trunkMesh, at, trunk, shadow: true);
                        // The crown leaves shadow at its default of false, so of the tree's two
                        // parts only the trunk asks for one.
                        Solid(world, "Crown", crownMesh, at + new Vector3(0f, 1.1f, 0f), crowns[n % crowns.Length]);
                        break;
                    case 1:
                        // The shift of 2 keeps a cone from matching the tree across from it,
                        // provided the palette has at least three colours: row 0 uses crowns 0 and
                        // 2.
                        Solid(world, "Cone", coneMesh, at, crowns[(n + 2) % crowns.Length], shadow: true);
                        break;
                    default:
                        // Each row adds 23 degrees, so the block in row 1 is turned by 23 and the
                        // one in row 2 by 46, which shows the renderer box faces at many angles.
                        Solid(world, "Block", boxMesh, at, blocks[(n + 3) % blocks.Length], shadow: true)
                            .Transform.EulerAngles = new Vector3(0f, n * 23f, 0f);
                        break;
                }
            }
    }

    /// <summary>
    /// Lays 60 spinning pickups down the lane from z 6 to z 76.8, then adds the gate and two 3D
    /// labels.
    /// </summary>
    private static void Pickups(World world)
    {
        var heart = new Material("Heart") { Color = Palette.Pink };
        var star = new Material("Star") { Color = Palette.Butter };
        var coin = new Material("Coin") { Color = Palette.Gold };
        var bad = new Material("Bad") { Color = Palette.Sludge };
        // Indexed by the same kind as the materials below, so both lists must keep the same order
        // and length, and the modulus 4 in the loop must match that length.
        Mesh[] meshes = [Meshes.Heart(0.9f), Meshes.Star(0.9f), Meshes.Cylinder(0.35f, 0.12f, 20), Meshes.Icosphere(0.8f, 1)];
        Material[] materials = [heart, star, coin, bad];
        for (int i = 0; i < 60; i++)
        {
            // Cycles through x of -1.5, 0 and 1.5.
            float lane = (i % 3 - 1) * 1.5f;
            // Gives kinds 0, 3, 2, 1 in turn: heart, bad, coin, star. Against the cycle of three
            // lanes, the whole pattern repeats after 12 pickups.
            int kind = (i * 7) % 4;
            var pickup = Solid(world, "Pickup", meshes[kind], new Vector3(lane, 0.6f, 6f + i * 1.2f), materials[kind], shadow: true);
            // Kind 2 is the coin, whose cylinder is tipped a quarter turn about X. Spin turns on
            // top of this rotation, so the tilt survives.
            if (kind == 2) pickup.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            pickup.AddComponent<Spin>().DegreesPerSecond = 60f + 10f * (i % 5);
        }
        // A gate: two posts and a bar, its name on a 3D label.
        var post = new Material("Post") { Color = Palette.Lavender };
        var postMesh = Meshes.RoundedBox(0.5f, 3f, 0.5f, 0.15f, 2);
        Solid(world, "Gate post", postMesh, new Vector3(-2.8f, 0f, 16f), post, shadow: true);
        Solid(world, "Gate post", postMesh, new Vector3(2.8f, 0f, 16f), post, shadow: true);
        // The width 6.1 is the 5.6 between the post centres plus one post width of 0.5, so the bar
        // ends flush with the posts' outer faces. Moving the posts means changing it too.
        Solid(world, "Gate bar", Meshes.RoundedBox(6.1f, 0.5f, 0.5f, 0.2f, 2), new Vector3(0f, 3f, 16f), post);

        var title = world.CreateObject("Gate label");
        title.Transform.Position = new Vector3(0f, 4.3f, 16f);
        var label = title.AddComponent<TextLabel3D>();
        label.Text = "Lullaby Lane";
        label.LineHeight = 0.9f;
        label.Color = Color.White;
        label.OutlineColor = Color.FromHex("#7A4FA3");
        label.OutlineWidth = 0.09f;

        var bonus = world.CreateObject("Bonus label");
        bonus.Transform.Position = new Vector3(-1.5f, 1.9f, 8f);
        var x2 = bonus.AddComponent<TextLabel3D>();
        x2.Text = "x2";
        x2.LineHeight = 0.7f;
        x2.Color = Palette.Butter;
        x2.OutlineColor = Color.FromHex("#B5651D");
        x2.OutlineWidth = 0.12f;
        // Set for this label alone, so the scene holds one label told to face the camera and one,
        // the gate's, that is not.
        x2.FaceCamera = true;
    }

    /// <summary>
    /// Adds the ribbon, a sprite and two particle systems. The systems set different properties:
    /// sparkles use an additive material and a size curve, confetti a colour range, gravity and
    /// rotation.
    /// </summary>
    private static void Effects(World world)
    {
        var ribbon = world.CreateObject("Rainbow").AddComponent<LineRenderer>();
        ribbon.StartWidth = 0.35f;
        ribbon.EndWidth = 0.35f;
        const int points = 24;
        for (int i = 0; i < points; i++)
        {
            // Dividing by points - 1 makes the last point land on pi, closing the half circle: i =
            // 0 gives x -4.5 and i = 23 gives x 4.5, both at y 1, with the top near y 5.5.
            float a = MathF.PI * i / (points - 1);
            ribbon.SetPosition(i, new Vector3(-MathF.Cos(a) * 4.5f, 1f + MathF.Sin(a) * 4.5f, 28f));
        }
        // Spreads the colours evenly from 0 to 1. The float cast prevents integer division, which
        // would put every key but the last at 0, and the palette needs two or more colours to
        // avoid dividing zero by zero.
        ribbon.ColorGradient = new Gradient(
            Palette.Cheerful.Select((c, i) => new GradientColorKey(c, i / (float)(Palette.Cheerful.Count - 1))),
            [new GradientAlphaKey(0.9f, 0f), new GradientAlphaKey(0.9f, 1f)]);

        var star = world.CreateObject("Star sprite");
        star.Transform.Position = new Vector3(1.6f, 2.6f, 11f);
        var sprite = star.AddComponent<SpriteRenderer>();
        sprite.Sprite = Icons.Get(IconKind.Star);
        sprite.Size = new Vector2(1.2f, 1.2f);
        sprite.Billboard = BillboardMode.FaceCamera;

        var sparkles = world.CreateObject("Sparkles");
        sparkles.Transform.Position = new Vector3(0f, 2f, 16f);
        var glow = sparkles.AddComponent<ParticleSystem>();
        glow.Material = new Material("Sparkle", ShadingKind.Additive) { Color = Color.FromHex("#FFE9A8") };
        // With lifetimes of at most 2 seconds, this rate keeps about 120 sparkles alive at the
        // most.
        glow.RateOverTime = 60f;
        glow.StartLifetime = new FloatRange(1.2f, 2f);
        glow.StartSpeed = new FloatRange(0.4f, 1.4f);
        glow.StartSize = new FloatRange(0.15f, 0.4f);
        // The width of 5 just fits the 5.1 gap between the gate posts, which stand at the same z.
        glow.Shape = EmitterShape.Box(new Vector3(5f, 2.5f, 0.5f));
        glow.SizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);

        var confetti = world.CreateObject("Confetti");
        confetti.Transform.Position = new Vector3(0f, 5f, 22f);
        var flecks = confetti.AddComponent<ParticleSystem>();
        flecks.RateOverTime = 45f;
        flecks.StartLifetime = new FloatRange(2f, 2.6f);
        flecks.StartSpeed = new FloatRange(0.5f, 2f);
        flecks.StartSize = new FloatRange(0.2f, 0.35f);
        flecks.StartColor = ColorRange.Between(Palette.Pink, Palette.Sky);
        flecks.GravityModifier = 0.15f;
        flecks.Shape = EmitterShape.Box(new Vector3(8f, 0.5f, 3f));
        flecks.RotationSpeed = new FloatRange(-180f, 180f);
    }

    /// <summary>
    /// Lays out a static HUD in units of a 1080 by 1920 canvas. Offsets count up as positive, so
    /// elements hung from a top anchor have negative y.
    /// </summary>
    private static void Hud(World world)
    {
        var canvasObject = world.CreateObject("HUD");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceWidth = 1080f;
        canvas.ReferenceHeight = 1920f;

        // An offset of 40 and a width of 1000 leave equal margins of 40 on a canvas 1080 wide.
        var bar = Panel(world, canvas, "Top bar", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(1000f, 150f), new Color(1f, 1f, 1f, 0.85f), 48f);
        Icon(world, bar, IconKind.Coin, new Vector2(30f, -25f), 100f);
        Label(world, bar, "1 250", new Vector2(150f, -25f), new Vector2(300f, 100f), 64f, HorizontalAlignment.Left, Color.FromHex("#6B4C9A"));
        Label(world, bar, "Level 3", new Vector2(370f, -25f), new Vector2(320f, 100f), 60f, HorizontalAlignment.Center, Color.FromHex("#6B4C9A"));
        // Anchored to the bar's right edge, so x must cover the width as well: -140 plus 110
        // leaves a gap of 30, the same as the coin's on the left.
        var pause = Panel(world, bar, "Pause", new Vector2(1f, 1f), new Vector2(-140f, -25f), new Vector2(110f, 100f), Palette.Pink, 36f);
        Icon(world, pause, IconKind.Play, new Vector2(15f, -10f), 80f);
        for (int i = 0; i < 3; i++) Icon(world, bar, IconKind.Heart, new Vector2(700f + i * 55f, -45f), 60f);

        // Elements hang by their left edge, so centring one takes an offset of minus half its
        // width, here -400 for 800.
        var track = Panel(world, canvas, "Progress", new Vector2(0.5f, 1f), new Vector2(-400f, -230f), new Vector2(800f, 44f), new Color(1f, 1f, 1f, 0.6f), 22f);
        // A child of the track with the same size and radius, so it covers the track exactly and
        // the fill amount alone decides how much shows: 0.62 of 800 is 496.
        var fill = Panel(world, track, "Progress fill", new Vector2(0f, 1f), Vector2.Zero, new Vector2(800f, 44f), Palette.Mint, 22f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.62f;
        Label(world, canvas, "Boost!", new Vector2(0.5f, 0.6f), new Vector2(-300f, 0f), new Vector2(600f, 120f), 96f, HorizontalAlignment.Center, Palette.Butter, outline: 6f);

        // A radius of half the side turns the square into a disc. The sweep inside repeats the
        // size and radius and shows 0.7 of a turn, or 252 degrees.
        var timer = Panel(world, canvas, "Timer", new Vector2(1f, 1f), new Vector2(-200f, -300f), new Vector2(150f, 150f), new Color(1f, 1f, 1f, 0.5f), 75f);
        var sweep = Panel(world, timer, "Timer sweep", new Vector2(0f, 1f), Vector2.Zero, new Vector2(150f, 150f), Palette.Coral, 75f);
        sweep.FillMethod = FillMethod.Radial360;
        sweep.FillAmount = 0.7f;

        // From a bottom anchor, y gives the height of the top edge: 260 less the height of 130
        // leaves the panel 130 above the canvas bottom.
        var hint = Panel(world, canvas, "Hint", new Vector2(0.5f, 0f), new Vector2(-420f, 260f), new Vector2(840f, 130f), new Color(0.18f, 0.15f, 0.27f, 0.55f), 65f);
        Label(world, hint, "Drag left and right to steer. Collect the hearts, dodge the gloom!", new Vector2(30f, -10f), new Vector2(780f, 110f), 40f, HorizontalAlignment.Center, Color.White);
        var badge = Panel(world, canvas, "Badge", new Vector2(0f, 0f), new Vector2(60f, 420f), new Vector2(260f, 90f), Palette.Lavender, 45f);
        badge.Rect.Rotation = 8f;
        Label(world, badge, "NEW", new Vector2(0f, 0f), new Vector2(260f, 90f), 56f, HorizontalAlignment.Center, Color.White, outline: 3f);
    }

    /// <summary>
    /// Returns the image so that callers can set its fill or use it as the parent of further
    /// elements. A radius of half the height gives fully rounded ends.
    /// </summary>
    private static Image Panel(World world, Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
    {
        var image = Element(world, parent, name, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>
    /// Placed from the parent's top-left corner in a square box, where preserving the aspect keeps
    /// a sprite that is not square from being stretched.
    /// </summary>
    private static void Icon(World world, Component parent, IconKind kind, Vector2 position, float size)
    {
        var image = Element(world, parent, kind.ToString(), new Vector2(0f, 1f), position, new Vector2(size)).AddComponent<Image>();
        image.Sprite = Icons.Get(kind);
        image.PreserveAspect = true;
    }

    /// <summary>
    /// Chosen when a call passes two vectors, position and size, and anchors to the parent's
    /// top-left. A call with three vectors reaches the overload below, the first being the anchor.
    /// </summary>
    private static void Label(World world, Component parent, string text, Vector2 position, Vector2 size, float fontSize, HorizontalAlignment align, Color color, float outline = 0f) =>
        Label(world, parent, text, new Vector2(0f, 1f), position, size, fontSize, align, color, outline);

    /// <summary>
    /// The outline colour is set each time but matters only where a width is passed, as for
    /// "Boost!" and "NEW"; the default width is 0.
    /// </summary>
    private static void Label(World world, Component parent, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, HorizontalAlignment align, Color color, float outline = 0f)
    {
        var label = Element(world, parent, text, anchor, position, size).AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.HorizontalAlignment = align;
        label.Color = color;
        label.Bold = true;
        label.OutlineWidth = outline;
        label.OutlineColor = Color.FromHex("#7A4FA3");
    }

    /// <summary>A rectangle hung from the top-left of its anchor point, <paramref name="position"/> being its top-left corner.</summary>
    private static UIRect Element(World world, Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = world.CreateObject(name, parent.Transform).AddComponent<UIRect>();
        // Both anchors share one point, so the rectangle does not stretch with its parent and
        // SizeDelta is its full size.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    private static SceneObject Solid(World world, string name, Mesh mesh, Vector3 position, Material material, bool shadow = false) =>
        Backdrop.Solid(world, name, mesh, position, material, shadow);

    /// <summary>Turns its object about the world's up axis, so the view is alive while it is looked at.</summary>
    private sealed class Spin : Component
    {
        public float DegreesPerSecond { get; set; } = 90f;

        /// <summary>
        /// The new turn is multiplied on the left, so it applies after the current rotation and
        /// about the world's Y; the other order would spin a tipped coin about its own axis.
        /// Scaling by the frame time keeps the speed independent of frame rate: 60 degrees per
        /// second over a 0.02 second frame is 1.2 degrees.
        /// </summary>
        protected override void OnFrame() =>
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * World.Time.DeltaTime * Angles.Deg2Rad) * Transform.Rotation;
    }

    /// <summary>Logs where the main camera puts each marker on the window, once the first frame knows the window's size.</summary>
    private sealed class MarkerReport : Component
    {
        protected override void OnFirstFrame()
        {
            // Without a main camera nothing is logged, so a reader of the log must allow for
            // missing marker lines.
            if (Camera.Main(World) is not { } camera) return;
            foreach (var (name, position, _) in Markers)
            {
                // Projects the position from the table, not that of the marker's object, which
                // Build has lowered.
                var p = camera.WorldToScreenPoint(position);
                // Invariant formatting keeps a dot as the decimal separator in any locale, so the
                // line can be parsed reliably.
                World.Log.Info(FormattableString.Invariant($"RenderTest marker {name} at pixel {p.X:F1} {p.Y:F1}"));
            }
        }
    }
}
