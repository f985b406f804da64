using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// The mother's costumes as sets of parts on her rig: wearing one shows its parts and hides every other costume's.
/// Parts shared by all costumes (face, hands) are in none of the sets and always show. Each costume also has
/// extras (glasses, a bag, a belt) that a costume controller adds to make more than one look of it; wearing a
/// costume here shows none of them.
/// </summary>
public sealed class Wardrobe : Component
{
    private List<SceneObject>[] _looks = Enum.GetValues<Costume>().Select(_ => new List<SceneObject>()).ToArray();
    private List<SceneObject>[] _extras = Enum.GetValues<Costume>().Select(_ => new List<SceneObject>()).ToArray();
    private Costume _worn = Costume.Neutral;

    /// <summary>The parts of <paramref name="costume"/>'s plain look.</summary>
    public IReadOnlyList<SceneObject> PartsOf(Costume costume) => _looks[(int)costume];

    /// <summary>The extras that go with <paramref name="costume"/>, in the order they were made.</summary>
    public IReadOnlyList<SceneObject> ExtrasOf(Costume costume) => _extras[(int)costume];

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
        {
            foreach (var part in _extras[i]) part.SetActive(false);
            if (i != (int)costume)
                foreach (var part in _looks[i]) part.SetActive(false);
        }
        foreach (var part in _looks[(int)costume]) part.SetActive(true);
    }

    /// <summary>Builder use: a part of a costume's look.</summary>
    internal void Add(Costume costume, SceneObject part) => _looks[(int)costume].Add(part);

    /// <summary>Builder use: an extra that goes with a costume.</summary>
    internal void AddExtra(Costume costume, SceneObject part) => _extras[(int)costume].Add(part);
}
