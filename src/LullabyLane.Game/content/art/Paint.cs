using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Content.Art;

/// <summary>Colour that varies over a canvas, for shading a shape as it is filled.</summary>
public delegate Color Paint(Vector2 point);
