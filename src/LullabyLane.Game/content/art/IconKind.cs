/*
 * Selects which drawing IconArt.Draw runs, and its numeric value is also the index into
 * IconCache's sprite array.
 */
namespace LullabyLane.Game.Content.Art;

/// <summary>Every icon the art kit draws.</summary>
public enum IconKind
{
    /// <summary>
    /// Values must run from 0 without gaps or duplicates, or IconCache.Get would read the wrong
    /// slot.
    /// </summary>
    Heart,
    ArrowUp,
    ArrowDown,
    ArrowLeft,
    ArrowRight,
    Coin,
    Key,
    Star,
    ThumbsUp,
    ThumbsDown,
    Doctor,
    Chef,
    Teacher,
    Police,
    Artist,
    Firefighter,
    Dress,
    BabyBottle,
    ToyBear,
    GiftBox,
    Padlock,
    Settings,
    SoundOn,
    SoundOff,
    Vibration,
    Close,
    Play,
    VideoCamera,
}
