namespace LullabyLane.Game.Content.Sound;

/// <summary>The voice that sings the background loop's tune.</summary>
public enum MusicLead
{
    /// <summary>Soft wooden mallets.</summary>
    Marimba,

    /// <summary>A music box: bright bells with a long ring.</summary>
    MusicBox,

    /// <summary>A breathy, rounded flute-like synth voice.</summary>
    Flute,

    /// <summary>A plucked harp string.</summary>
    Harp,

    /// <summary>A perky hollow whistle, for a chase.</summary>
    Whistle,
}

/// <summary>
/// One way of playing the background loop: its pace, the voice on the tune and a shift of key, so a scene's music is
/// its own while every scene shares the one tune.
/// </summary>
public sealed record MusicStyle(string Name, double BeatsPerMinute, MusicLead Lead, int Semitones)
{
    /// <summary>The hub's music, the one the game opens with.</summary>
    public static readonly MusicStyle Hub = new("BG", 120, MusicLead.Marimba, 0);

    /// <summary>The scenes' music a level may ask for by name.</summary>
    public static readonly IReadOnlyList<MusicStyle> Scenes =
    [
        new("Meadow", 112, MusicLead.Harp, 2),
        new("Nursery", 96, MusicLead.MusicBox, 5),
        new("Chapel", 84, MusicLead.Flute, -3),
        new("Fair", 132, MusicLead.Marimba, 4),
        new("Chase", 144, MusicLead.Whistle, -1),
        new("Garden", 104, MusicLead.MusicBox, 0),
    ];

    /// <summary>The name of every scene's music, in table order.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = Scenes.Select(s => s.Name).ToArray();
}
