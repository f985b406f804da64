using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Track.Costumes;

/// <summary>One of the mother's costumes with its interchangeable looks, cycled between uses.</summary>
public sealed class Coustume : Component
{
    /// <summary>The costume's looks, at least one.</summary>
    public Coustume_Types[] Combinations = [];

    /// <summary>The cycling counter of looks.</summary>
    public int count;

    /// <summary>Hides every look; with <paramref name="action"/> shows the next one in the cycle and remembers the one after it.</summary>
    public void Active(bool action)
    {
        HideAll();
        int looks = Combinations.Length;
        if (looks == 0) return;
        if (action)
        {
            int c = count;
            Combinations[Mod(c, looks)].Active(true);
            GameData.MotherClothType = Mod(c + 1, looks);
            // The counter moves on by two: with three looks the cycle runs 0, 2, 1.
            count = c + 2;
        }
        if (Mod(count, looks) == 0) count = 0;
    }

    /// <summary>Hides every look; with <paramref name="action"/> shows look <paramref name="ind"/>.</summary>
    public void Active(bool action, int ind)
    {
        HideAll();
        if (action && Combinations.Length > 0) Combinations[Mod(ind, Combinations.Length)].Active(true);
        if (ind == 0) count = 0;
    }

    private void HideAll()
    {
        foreach (var look in Combinations) look.Active(false);
    }

    private static int Mod(int value, int length) => ((value % length) + length) % length;
}
