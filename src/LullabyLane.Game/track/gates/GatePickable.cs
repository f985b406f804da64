namespace LullabyLane.Game.Track.Gates;

/// <summary>The choices a gate door can offer; the key of a row of the gate table.</summary>
public enum GatePickable
{
    Party = 0,
    Work = 1,
    Burger = 2,
    Salad = 3,
    Milk = 4,
    Rum = 5,
    Dance = 6,
    Yoga = 7,
    Weed = 8,
    Wheat = 9,
    Book = 10,
    TV = 11,
    Rain = 12,
    Wind = 13,
}
