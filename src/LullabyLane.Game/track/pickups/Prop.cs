namespace LullabyLane.Game.Track.Pickups;

/// <summary>The set pieces a placement marker can put beside the track.</summary>
public enum Prop
{
    DanceProp = 0,
    AlcoholProp = 1,
    ToyProp = 2,
    BabyPlaygroundProp = 3,
}
