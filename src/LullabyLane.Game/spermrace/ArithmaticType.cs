namespace LullabyLane.Game.SpermRace;

/// <summary>What an arithmetic gate does to the swarm's count.</summary>
public enum ArithmaticType
{
    Addition = 0,
    Subtraction = 1,
    Multiplication = 2,
    Division = 3,
}
