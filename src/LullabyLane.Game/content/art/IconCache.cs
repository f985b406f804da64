using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Art;

/// <summary>One sprite per icon kind, each drawn once however many threads ask for it at the same moment.</summary>
internal sealed class IconCache(Func<IconKind, Sprite> draw)
{
    // A lazy value lets one thread draw while the others wait for its picture instead of drawing their own.
    private readonly Lazy<Sprite>[] _sprites = Array.ConvertAll(Enum.GetValues<IconKind>(), kind => new Lazy<Sprite>(() => draw(kind)));

    public Sprite Get(IconKind kind) => _sprites[(int)kind].Value;
}
