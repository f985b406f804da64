using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// The mother's costumes as sets of parts on her rig, each costume in <see cref="LooksPerCostume"/> looks: the base
/// look, and the same with an accessory or two. Wearing a look shows its parts and hides every other one's. Parts
/// shared by all costumes (face, hands) are in none of the sets and always show.
/// </summary>
public sealed class Wardrobe : Component
{
    /// <summary>Looks each costume comes in.</summary>
    public const int LooksPerCostume = 2;

    private List<SceneObject>[] _base = Enum.GetValues<Costume>().Select(_ => new List<SceneObject>()).ToArray();
    private List<SceneObject>[] _extra = Enum.GetValues<Costume>().Select(_ => new List<SceneObject>()).ToArray();
    private Costume _worn = Costume.Neutral;

    /// <summary>Shows <paramref name="costume"/> alone, in its base look or (with <paramref name="look"/> 1) the accessorised one.</summary>
    public void Wear(Costume costume, int look = 0)
    {
        if (!Enum.IsDefined(costume))
        {
            World.Log.Error($"Wardrobe on '{Name}' has no costume {(int)costume}; keeps {_worn}");
            return;
        }
        _worn = costume;
        // Hide first, then show, so a part shared by two looks ends up showing.
        for (int i = 0; i < _base.Length; i++)
        {
            foreach (var part in _extra[i]) part.SetActive(false);
            if (i != (int)costume)
                foreach (var part in _base[i]) part.SetActive(false);
        }
        foreach (var part in PartsOf(costume, look)) part.SetActive(true);
    }

    /// <summary>Every part that makes up one look of a costume.</summary>
    public IReadOnlyList<SceneObject> PartsOf(Costume costume, int look)
    {
        var parts = _base[(int)costume];
        return look % LooksPerCostume == 0 ? parts : [.. parts, .. _extra[(int)costume]];
    }

    /// <summary>Builder use: a part of a costume's base look, or (with <paramref name="extra"/>) of its accessorised look only.</summary>
    internal void Add(Costume costume, SceneObject part, bool extra) => (extra ? _extra : _base)[(int)costume].Add(part);
}
