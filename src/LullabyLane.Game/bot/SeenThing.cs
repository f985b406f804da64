using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Bot;

/// <summary>
/// Something of a level kind's own that the bot weighs, as the kind describes it: the object, how wide it is, whether
/// it is still there to be met, and what meeting it is worth to a good run now (worth may change as the run goes).
/// A pair of doors gives its worth by the side of the centre line she passes on instead of by a place.
/// </summary>
public sealed record SeenThing(SceneObject Object, float HalfWidth, Func<bool> Armed, Func<float> Worth, Func<float, float>? WorthBySide = null);
