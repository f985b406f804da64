using LullabyLane.Game.Track.Build;

namespace LullabyLane.Game.Track.Layout;

/// <summary>
/// A kind of object a layout file may place: its name in the file, the keys it accepts (none when it takes no key),
/// the key used when the entry gives none, the optional fields it reads, how it is built, and whether it must stand on
/// the ramp (set pieces, width zones and weather may stand beside it). A kind whose sides ("left", "right") are not
/// gate choices says how it checks them; a kind that ends its track in its own way counts as the track's finish.
/// </summary>
public sealed record TrackKind(string Name, IReadOnlyList<string>? Keys, string? DefaultKey, IReadOnlyList<string> Fields,
    Action<TrackBuild, PlacedObject> Build, bool OnRamp = true, Func<string?, string, string?>? CheckSide = null, bool EndsTrack = false)
{
    public bool Takes(string field) => Fields.Contains(field);
}
