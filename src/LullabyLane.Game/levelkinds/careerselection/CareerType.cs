namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>The careers a gate offers; the name is the gate's label.</summary>
public enum CareerType
{
    Football = 0,
    Astranout = 1,
    Police = 2,
    Teacher = 3,
}
