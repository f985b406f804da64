namespace LullabyLane.Game.Track.Pickups;

/// <summary>The rewards a ramp offer grants for a watched video; the names are part of the ad placement ("Gameplay_Car").</summary>
public enum RampReward
{
    Car = 0,
    Wings = 1,
    stairs = 2,
    rocket = 3,
    MotherWing = 4,
}
