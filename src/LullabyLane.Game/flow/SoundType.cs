namespace LullabyLane.Game.Flow;

/// <summary>Every sound the game asks for by kind; the sound table maps each to one or more clips.</summary>
public enum SoundType
{
    ButtonClick = 0,
    Win = 1,
    Fail = 2,
    BG = 3,
    Pick1 = 4,
    Pick2 = 5,
    Pick3 = 6,
    Pick4 = 7,
    Curse1 = 8,
    Curse2 = 9,
    Curse3 = 10,
    Curse4 = 11,
    BabyCrying = 12,
    MomUpgrade = 13,
}
