using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Game.Decor;

/// <summary>
/// A row of decorations (chairs, or pots and lanterns beside the track): a copy of the model at each of the row's
/// places, each popping up in the air and dropping into place.
/// </summary>
public sealed class ChairModel : Component
{
    /// <summary>How high a piece appears before it drops.</summary>
    public const float PopHeight = 3f;

    /// <summary>What to place; set from the chosen record when the row is made.</summary>
    public SceneObject? Model;

    /// <summary>The row's places; each is replaced by the piece put there.</summary>
    public List<Transform> Positions = [];

    public void SetUp()
    {
        if (Model is null) return;
        for (int i = 0; i < Positions.Count; i++)
        {
            var place = Positions[i];
            if (!place.IsAlive()) continue;
            var piece = World.Instantiate(Model, place.Position, place.Rotation, place).Transform;
            Positions[i] = piece;
            piece.LocalScale = System.Numerics.Vector3.Zero;
            piece.Scale(1f, 0.2f);
            piece.LocalPosition = piece.LocalPosition with { Y = PopHeight };
            piece.LocalMoveY(0f, 0.5f).SetDelay(0.2f);
        }
    }
}
