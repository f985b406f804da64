using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// The mother's costumes as sets of parts on her rig: wearing one shows its parts and hides every other costume's.
/// Parts shared by all costumes (face, hands) are in none of the sets and always show.
/// </summary>
public sealed class Wardrobe : Component
{
    private List<SceneObject>[] _looks = Enum.GetValues<Costume>().Select(_ => new List<SceneObject>()).ToArray();
    private Costume _worn = Costume.Neutral;

    /// <summary>Shows <paramref name="costume"/> alone.</summary>
    public void Wear(Costume costume)
    {
        if (!Enum.IsDefined(costume))
        {
            World.Log.Error($"Wardrobe on '{Name}' has no costume {(int)costume}; keeps {_worn}");
            return;
        }
        _worn = costume;
        // Hide first, then show, so a part shared by two looks ends up showing.
        for (int i = 0; i < _looks.Length; i++)
            if (i != (int)costume)
                foreach (var part in _looks[i]) part.SetActive(false);
        foreach (var part in _looks[(int)costume]) part.SetActive(true);
    }

    /// <summary>Builder use: a part of a costume's look.</summary>
    internal void Add(Costume costume, SceneObject part) => _looks[(int)costume].Add(part);
}
