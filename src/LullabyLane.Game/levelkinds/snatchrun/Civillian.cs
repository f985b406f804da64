using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Timing;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>
/// A baby civilian by the roadside, holding a toy (or dancing). Running into it snatches the toy into the bag; half a
/// second later the robbed baby chases her, and one that reaches her bonks her and the run ends. A chaser trips over
/// a hurdle, gives up far behind, and stops at the finish or when she is stopped. Its moving state lives in the
/// crowd's arrays (<see cref="CrowdMotion"/>); this is the view, its contacts and the moments the game names.
/// </summary>
public sealed class Civillian : Component
{
    /// <summary>Seconds after being enabled before the finish and her stop reach this civilian, and after a robbery before it chases.</summary>
    public const float ListenAfter = 1f, ChaseAfter = 0.5f;

    public civilType type;
    public stealItem item;
    public Animator? anim;
    public SceneObject? PickPocketItem;
    public SceneObject? visual;
    public SceneObject? emoji;
    public SceneObject? Trail;

    /// <summary>The target's offset from her as the scene gives it (its sideways part is drawn at the first frame).</summary>
    public Vector3 startOffset;

    /// <summary>Shown where the chaser bonks her: a comic star, never a hurt.</summary>
    public SceneObject? Bonk;

    [NotCopied] internal int Slot = -1;
    [NotCopied] private CrowdManager? _crowd;
    [NotCopied] private Action? _stop;
    [NotCopied] private bool _robbed;

    public bool canFollow
    {
        get => Slot >= 0 && Motion!.Follows(Slot);
        set { if (Slot >= 0) Motion!.Follow(Slot, value); }
    }

    public float speed
    {
        get => Slot >= 0 ? Motion!.Speed(Slot) : 0f;
        set { if (Slot >= 0) Motion!.Speed(Slot) = value; }
    }

    public Vector3 offset
    {
        get => Slot >= 0 ? Motion!.Offset(Slot) : startOffset;
        set { if (Slot >= 0) Motion!.Offset(Slot) = value; }
    }

    public float step => Slot >= 0 ? Motion!.StepOf(Slot) : 0f;

    public float Distance => Slot >= 0 ? Motion!.DistanceOf(Slot) : 0f;

    public Vector3 desirePos => Slot >= 0 ? Motion!.DesireOf(Slot) : Vector3.Zero;

    private CrowdMotion? Motion => _crowd?.Motion;

    protected override void OnCreated()
    {
        _stop = OnStop;
        _crowd = CrowdManager.Of(World);
        if (_crowd is null)
        {
            World.Log.Error($"'{Name}' stands in a level without a crowd, so it never chases");
            return;
        }
        Slot = _crowd.Motion.Join(this, startOffset);
    }

    protected override void OnDestroyed()
    {
        if (Slot >= 0) _crowd!.Motion.Leave(Slot);
        Slot = -1;
    }

    protected override void OnFirstFrame()
    {
        SetProperties();
        SetAnimation();
    }

    protected override void OnEnabled() => Delay(() =>
    {
        if (_crowd is null) return;
        _crowd.OnLvlFinish.Add(_stop!);
        _crowd.OnPlayerStop.Add(_stop!);
    }, ListenAfter);

    protected override void OnDisabled()
    {
        if (_crowd is null) return;
        _crowd.OnLvlFinish.Remove(_stop!);
        _crowd.OnPlayerStop.Remove(_stop!);
    }

    public void SetProperties()
    {
        float forward = Motion?.Runner.OrNull()?.ForwordSpeed ?? 0f;
        speed = World.Random.Range(forward - 1f, forward + 1f);
        var o = offset;
        o.X = World.Random.Range(-1, 1);
        offset = o;
    }

    public void SetAnimation()
    {
        if (type == civilType.DancingBaby) anim.OrNull()?.SetBool("BootyDance", true);
    }

    /// <summary>Draws its speed and sideways offset again and sets its dance again (for a scene that reuses it).</summary>
    public void _RESET()
    {
        SetProperties();
        SetAnimation();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer())
        {
            // Only the first touch robs it: a chaser catching up touches her too, and that is the punch's business.
            if (_robbed) return;
            OnPlayerSteal();
            visual.OrNull()?.SetActive(false);
        }
        else if (other.Tag == Hurdle.HurdleTag && canFollow) OnDie();
    }

    public void OnPlayerSteal()
    {
        _robbed = true;
        Transform.SetParent(null, keepWorldPlacement: true);
        anim.OrNull()?.SetBool("BootyDance", false);
        if (PickPocketItem.IsAlive()) PickPocketItem!.SetActive(true);
        if (item == stealItem.Item && PickPocketItem.IsAlive())
        {
            ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.Poof, PickPocketItem!.Transform.Position, Vector3.Zero, null, false, false);
            Motion?.Runner.OrNull()?.DoStealItem(PickPocketItem!, ItemType.Good);
        }
        Delay(() =>
        {
            anim.OrNull()?.SetTrigger("Run");
            Trail.OrNull()?.SetActive(true);
            _crowd?.Remove_Add_Last(this);
        }, ChaseAfter);
    }

    public void OnDie()
    {
        Trail.OrNull()?.SetActive(false);
        _crowd?.RemoveItem(this);
        canFollow = false;
        anim.OrNull()?.SetBool("die", true);
        ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.Poof, Transform.Position + new Vector3(0f, 0.4f, 0f), Vector3.Zero, null, false, false);
    }

    public void OnStop()
    {
        canFollow = false;
        anim.OrNull()?.SetTrigger("Idle");
        _crowd?.RemoveItem(this);
    }

    /// <summary>Starts the chase again (for a scene binding): running, last in the crowd.</summary>
    public void Resume()
    {
        canFollow = true;
        anim.OrNull()?.SetTrigger("Run");
        _crowd?.Remove_Add_Last(this);
    }

    /// <summary>The bonk: a punch pose, a puff and a comic star over her, and she is caught.</summary>
    public void HitPlayer()
    {
        canFollow = false;
        anim.OrNull()?.SetBool("punch", true);
        var runner = Motion?.Runner.OrNull();
        if (runner is null) return;
        var at = runner.Transform.Position + new Vector3(0f, 1.4f, 0f);
        ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.Poof, at, Vector3.Zero, null, false, false);
        if (Bonk.IsAlive())
        {
            Bonk!.Transform.SetParent(null, keepWorldPlacement: false);
            Bonk.Transform.Position = at + new Vector3(0f, 0.3f, -0.2f);
            Bonk.SetActive(true);
        }
        runner.OnCaught();
    }

    /// <summary>Waits <paramref name="time"/> seconds of game time, then runs <paramref name="callback"/> if there is one.</summary>
    public DelayedCall Delay(Action? callback, float time) => CallAfter(time, callback);
}
