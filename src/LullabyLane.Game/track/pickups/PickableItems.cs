namespace LullabyLane.Game.Track.Pickups;

/// <summary>The kinds of item lying on the track; the numbers are stored in level data and must not change.</summary>
public enum PickableItems
{
    Carrot = 0,
    BabyMug = 1,
    Controller = 2,
    MilkBottle = 3,
    Rifle = 4,
    Alcohol = 5,
    Doll = 6,
    Phone = 7,
    Guitar = 8,
    Diaper = 9,
    Teddybear = 10,
    Pacifer = 11,
}
