using LullabyLane.Engine.Audio;
using LullabyLane.Game.Content.Sound;

namespace LullabyLane.Game.Tests.Content.Sound;

/// <summary>The clips the game plays, for all the sound tests.</summary>
public sealed class BuiltSoundLibrary
{
    public IReadOnlyDictionary<string, AudioClip> Clips { get; } = SoundLibrary.Bank;
}
