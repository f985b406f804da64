using System.Numerics;

namespace LullabyLane.Game.Content.Art;

/// <summary>
/// A 2D shape as a signed distance: negative inside, zero on the edge, positive outside, in canvas units.
/// Fields must not change faster than the distance itself (true of every shape in <see cref="Sdf"/>), which
/// lets the canvas skip empty areas.
/// </summary>
public delegate float DistanceField(Vector2 point);
