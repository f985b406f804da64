using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Endings;

/// <summary>Opens the spin wheel a moment after the ending screen comes up, once the grown baby has settled on the top.</summary>
public sealed class SpinOpener : Component
{
    public const float Seconds = 1.2f;

    public StairsEnding? Ending;

    protected override void OnEnabled() => CallAfter(Seconds, () => Ending?.EnableSpin());
}
