using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>
/// The moving state of every civilian of a snatch level, one slot each in flat arrays (speed, offset, where it is,
/// where it heads, this frame's step and its distance to her), stepped in one loop; the civilians' objects are only
/// where that state is shown. A chaser heads straight for a point beside the runner, at most its step a frame, turns
/// to her, is pulled back when it drifts past the ramp's sides, gives up far behind and punches when it reaches her.
/// </summary>
public sealed class CrowdMotion
{
    /// <summary>Beyond this sideways a chaser is pulled back towards the middle.</summary>
    public const float SideLimit = 3f;

    /// <summary>A chaser this far from her gives up; nearer than <see cref="Close"/> it aims straight at her; nearer than <see cref="Reach"/> it punches.</summary>
    public const float GiveUp = 20f, Close = 1f, Reach = 0.2f;

    private Civillian[] _views = new Civillian[16];
    private Vector3[] _position = new Vector3[16], _offset = new Vector3[16], _desire = new Vector3[16];
    private float[] _speed = new float[16], _step = new float[16], _distance = new float[16];
    private bool[] _follow = new bool[16];

    /// <summary>The runner they chase, and the eye the emojis turn to.</summary>
    public PlayerMovement? Runner;
    public Transform? Eye;

    /// <summary>How many civilians have a slot.</summary>
    public int Count { get; private set; }

    public ref float Speed(int slot) => ref _speed[slot];
    public ref Vector3 Offset(int slot) => ref _offset[slot];
    public float StepOf(int slot) => _step[slot];
    public float DistanceOf(int slot) => _distance[slot];
    public Vector3 DesireOf(int slot) => _desire[slot];
    public bool Follows(int slot) => _follow[slot];

    /// <summary>Starts or ends the chase of a slot; a chase starts from where its civilian stands now.</summary>
    public void Follow(int slot, bool on)
    {
        if (on && !_follow[slot]) _position[slot] = _views[slot].Transform.Position;
        _follow[slot] = on;
    }

    /// <summary>Gives <paramref name="view"/> a slot (at load, when the arrays may grow) and returns it.</summary>
    public int Join(Civillian view, Vector3 offset)
    {
        if (Count == _views.Length)
        {
            int size = Count * 2;
            Array.Resize(ref _views, size);
            Array.Resize(ref _position, size);
            Array.Resize(ref _offset, size);
            Array.Resize(ref _desire, size);
            Array.Resize(ref _speed, size);
            Array.Resize(ref _step, size);
            Array.Resize(ref _distance, size);
            Array.Resize(ref _follow, size);
        }
        int slot = Count++;
        _views[slot] = view;
        _offset[slot] = offset;
        _speed[slot] = _step[slot] = _distance[slot] = 0f;
        _follow[slot] = false;
        return slot;
    }

    /// <summary>Frees a slot: the last one moves into it, and its civilian is told its new slot.</summary>
    public void Leave(int slot)
    {
        int last = --Count;
        if (slot != last)
        {
            _views[slot] = _views[last];
            _position[slot] = _position[last];
            _offset[slot] = _offset[last];
            _desire[slot] = _desire[last];
            _speed[slot] = _speed[last];
            _step[slot] = _step[last];
            _distance[slot] = _distance[last];
            _follow[slot] = _follow[last];
            _views[slot].Slot = slot;
        }
        _views[last] = null!;
    }

    public void Step(float deltaTime)
    {
        if (!Runner.IsAlive()) return;
        var runner = Runner!;
        var eye = Eye.IsAlive() ? Eye!.Position : (Vector3?)null;
        for (int i = 0; i < Count; i++)
        {
            var view = _views[i];
            if (eye is { } from && view.emoji.IsAlive() && view.emoji!.ActiveInHierarchy)
            {
                var face = view.emoji!.Transform;
                var at = face.Position;
                face.LookAt(at + (at - from));
            }
            if (!_follow[i] || !runner.canFollowMe || !view.Object.ActiveInHierarchy) continue;
            Chase(i, view, runner, deltaTime);
        }
    }

    private void Chase(int i, Civillian view, PlayerMovement runner, float deltaTime)
    {
        var target = runner.Transform.Position;
        _step[i] = _speed[i] * deltaTime;
        // Along the ramp's height rather than at its own: the track climbs and dips under a chase.
        _desire[i] = new Vector3(target.X + _offset[i].X, target.Y + _offset[i].Y, target.Z + _offset[i].Z);
        var to = _desire[i] - _position[i];
        float length = to.Length();
        _position[i] = length <= _step[i] || length == 0f ? _desire[i] : _position[i] + to * (_step[i] / length);
        var position = _position[i];
        _distance[i] = Vector3.Distance(target, position);
        view.Transform.Position = position;
        if (Vector2.DistanceSquared(new Vector2(target.X, target.Z), new Vector2(position.X, position.Z)) > 1e-8f)
            view.Transform.LookAt(new Vector3(target.X, position.Y, target.Z));

        var random = view.World.Random;
        if (position.X > SideLimit) _offset[i].X = random.Range(-1f, -0.1f);
        else if (position.X < -SideLimit) _offset[i].X = random.Range(0.1f, 1f);
        if (_distance[i] > GiveUp)
        {
            view.OnStop();
            view.Object.SetActive(false);
            return;
        }
        if (_distance[i] < Close) _offset[i].X = 0f;
        if (_distance[i] < Reach) view.HitPlayer();
    }
}
