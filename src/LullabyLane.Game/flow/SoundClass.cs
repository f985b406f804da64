using LullabyLane.Engine.Audio;

namespace LullabyLane.Game.Flow;

/// <summary>One entry of the sound table: a clip for a kind of sound, locked for a moment after it plays.</summary>
[Serializable]
public sealed class SoundClass
{
    public SoundType Type;

    public AudioClip? clip;

    /// <summary>The entry may play now; cleared for a tenth of a second after each play.</summary>
    public bool canSound = true;

    /// <summary>Game time at which a locked entry may play again.</summary>
    [NonSerialized] internal float ReopensAt;
}
