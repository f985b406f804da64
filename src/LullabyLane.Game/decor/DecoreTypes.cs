namespace LullabyLane.Game.Decor;

/// <summary>What a decor door builds; its name is the door's label when the drawn record has none.</summary>
public enum DecoreTypes
{
    Chairs = 0,
    Side_Decore = 1,
    Rug = 2,
    Sky = 3,
    Weather = 4,
    Decore = 5,
    FireWorks = 6,
    Special = 7,
}
