namespace LullabyLane.Game.LevelKinds.BabyMakeOver;

/// <summary>The categories of the baby's outfits; one of each may be worn at a time.</summary>
public enum BabyOutfitType
{
    Pyjamas = 0,
    Hairs = 1,
    TieBows = 2,
    Diapers = 3,
    Hats = 4,
}
