using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>
/// One career of the level's table: its item on the track, its gate's picture and tint, what the mother wears of it,
/// and who hears when it is chosen or passed over. A value: copies share the two callback lists, which are the lists
/// the table's own entry holds.
/// </summary>
[Serializable]
public struct Carrer
{
    public CareerType type;
    public CareerPickable? Pickable;
    public Sprite? sprite;
    public Color color;
    public SceneObject? HeadItem;
    public SceneObject? HandItem;
    public OnAction? OnSelect;
    public OnAction? OnUnSelect;

    /// <summary>Callbacks without arguments, run in the order they were added.</summary>
    public sealed class OnAction
    {
        private readonly List<Action> _callbacks = [];

        /// <summary>How many are listening.</summary>
        public int Count => _callbacks.Count;

        public void Add(Action callback) => _callbacks.Add(callback);

        public void Remove(Action callback) => _callbacks.Remove(callback);

        /// <summary>Runs them all; one that stops listening while it runs does not make the next one miss its call.</summary>
        public void Invoke()
        {
            if (_callbacks.Count == 0) return;
            foreach (var callback in _callbacks.ToArray()) callback();
        }
    }
}
