using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tweening;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Endings;

/// <summary>
/// The spin panel of the stairs' top: an arrow swinging over a dial of prize sectors. The tap that stops it is read by
/// the stairs ending; this panel only says which sector the arrow points into.
/// </summary>
public sealed class EndingSpin : Component
{
    /// <summary>The dial's sectors, counter-clockwise from straight up, bounds excluded: the angle (0 to 360) and the prize.</summary>
    public static readonly (float From, float To, int Prize)[] Sectors =
    [
        (23f, 53f, 3), (53f, 90f, 2), (285f, 304f, 2), (304f, 335f, 3),
    ];

    /// <summary>What every angle outside <see cref="Sectors"/> (their exact bounds included) pays.</summary>
    public const int OtherPrize = 5;

    /// <summary>The pointer; its turn about the screen's z axis is read at the tap.</summary>
    public UIRect? arrow;

    /// <summary>Plays the arrow's swing while enabled; disabling it freezes the arrow where it is.</summary>
    public TweenPlayer? arrowPlayer;

    /// <summary>The prize of the sector the arrow points into: 2, 3 or 5.</summary>
    public int Multiplier() => arrow is null ? OtherPrize : PrizeAt(arrow.Transform.LocalEulerAngles.Z);

    /// <summary>
    /// The prize at an arrow angle in degrees (any turn; read as 0 to 360). The angle is compared rounded to a
    /// thousandth of a degree: one read back through the arrow's rotation is a hair off what was set (53 comes back as
    /// 52.99999), and a bound must stay a bound.
    /// </summary>
    public static int PrizeAt(float degrees)
    {
        double z = Math.Round(degrees % 360.0, 3);
        if (z < 0.0) z += 360.0;
        foreach (var (from, to, prize) in Sectors)
            if (z > from && z < to) return prize;
        return OtherPrize;
    }
}
