namespace LullabyLane.Game.Content.Rigs;

/// <summary>A garment of the art kit: its name, the body it is cut for, and how its parts hang on that body.</summary>
public sealed class Garment
{
    internal Garment(string name, BodyPlan body, Action<Skeleton> build)
    {
        Name = name;
        Body = body;
        Build = build;
    }

    public string Name { get; }

    /// <summary>The name written as one word, as a track file names it: "Bin-bag hood" is BinBagHood.</summary>
    public string Key => string.Concat(Name.Split(' ', '-').Select(word => char.ToUpperInvariant(word[0]) + word[1..]));

    public BodyPlan Body { get; }

    internal Action<Skeleton> Build { get; }

    public override string ToString() => Name;
}
