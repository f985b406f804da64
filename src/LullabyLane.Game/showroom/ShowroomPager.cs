using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Showroom;

/// <summary>
/// Pages through the showroom: one page shows at a time, with its name as the title and the camera at the distance
/// that frames it. The arrow buttons and the Left / Right keys step back and forth, wrapping round at the ends.
/// </summary>
public sealed class ShowroomPager : Component
{
    private readonly List<Page> _pages = new();

    [NotCopied] private InputSystem? _input;

    /// <summary>One page: its 3D exhibits, its interface panel (either may be missing) and how far the camera stands.</summary>
    internal sealed record Page(string Name, SceneObject? Exhibits, SceneObject? Panel, float ViewHeight);

    /// <summary>The camera moved to frame each page.</summary>
    public Camera? Camera { get; set; }

    public Text? Title { get; set; }

    public Text? Counter { get; set; }

    public int PageCount => _pages.Count;

    /// <summary>The page on show.</summary>
    public int Current { get; private set; }

    public string CurrentName => _pages.Count > 0 ? _pages[Current].Name : "";

    public IEnumerable<string> PageNames => _pages.Select(p => p.Name);

    /// <summary>The root objects of a page (its exhibits and its panel), to look inside in tests and tools.</summary>
    public IEnumerable<SceneObject> PageObjects(int index)
    {
        var page = _pages[index];
        if (page.Exhibits is { } exhibits) yield return exhibits;
        if (page.Panel is { } panel) yield return panel;
    }

    public void Next() => Show(Current + 1);

    public void Previous() => Show(Current - 1);

    /// <summary>Shows a page by index, wrapping round past either end.</summary>
    public void Show(int index)
    {
        if (_pages.Count == 0) return;
        Current = ((index % _pages.Count) + _pages.Count) % _pages.Count;
        for (int i = 0; i < _pages.Count; i++)
        {
            _pages[i].Exhibits?.SetActive(i == Current);
            _pages[i].Panel?.SetActive(i == Current);
        }
        var page = _pages[Current];
        if (Title is not null) Title.Value = page.Name;
        if (Counter is not null) Counter.Value = $"{Current + 1} / {_pages.Count}";
        if (Camera is not null) Frame(Camera, page.ViewHeight);
    }

    internal void Add(Page page) => _pages.Add(page);

    /// <summary>The index of a page given by name (any case) or number, or -1.</summary>
    internal int Find(string? wanted)
    {
        if (string.IsNullOrWhiteSpace(wanted)) return -1;
        if (int.TryParse(wanted, out int index)) return index >= 0 && index < _pages.Count ? index : -1;
        return _pages.FindIndex(p => string.Equals(p.Name, wanted.Trim(), StringComparison.OrdinalIgnoreCase));
    }

    protected override void OnFrame()
    {
        _input ??= World.System<InputSystem>();
        if (_input.KeyPressed(Key.Right)) Next();
        else if (_input.KeyPressed(Key.Left)) Previous();
    }

    // The camera looks straight at the page's plane from the distance at which its view is the page's height.
    private static void Frame(Camera camera, float viewHeight)
    {
        float distance = viewHeight * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -distance);
        camera.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        var fog = camera.World.System<RenderSystem>().Settings.Fog;
        fog.StartDistance = distance + 1.5f;
        fog.EndDistance = distance + 40f;
    }
}
