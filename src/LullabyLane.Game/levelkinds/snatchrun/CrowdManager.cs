using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>
/// The snatch level's crowd of chasers: who is chasing, in order of joining, kept to <see cref="totalCount"/> + 1;
/// the callback lists that stop everyone at the finish or when she is stopped; an emoji over one of them now and then.
/// The chase itself is in <see cref="CrowdMotion"/>, which keeps every civilian's moving state in flat arrays.
/// </summary>
public sealed class CrowdManager : Component
{
    /// <summary>Seconds between two emojis.</summary>
    public const float EmojiEvery = 3f;

    /// <summary>Parameterless callbacks run in the order added; one removed while the list runs is not called.</summary>
    public sealed class OnAction
    {
        private readonly List<Action> _calls = [];
        private Action[] _running = [];

        public int Count => _calls.Count;

        public void Add(Action call) => _calls.Add(call);

        public void Remove(Action call) => _calls.Remove(call);

        public void Invoke()
        {
            if (_calls.Count == 0) return;
            // A callback may take itself (or another) off the list: run over a copy, skipping those gone meanwhile.
            if (_running.Length < _calls.Count) _running = new Action[_calls.Count * 2];
            int count = _calls.Count;
            _calls.CopyTo(_running);
            for (int i = 0; i < count; i++)
            {
                var call = _running[i];
                _running[i] = null!;
                if (_calls.Contains(call)) call();
            }
        }
    }

    public OnAction OnLvlFinish = new();
    public OnAction OnPlayerStop = new();
    public int totalCount = 3;

    [NotCopied] public List<Civillian> civillians = [];
    public float timeToSpawnRandomParticle;
    public int a;

    /// <summary>Every civilian's chase state, driven from here.</summary>
    [NotCopied] public CrowdMotion Motion = new();

    /// <summary>The crowd of <paramref name="world"/>'s level, or none where nobody chases.</summary>
    public static CrowdManager? Of(World world) => GameGlobals.Of(world).Get<InstanceSlot<CrowdManager>>().Value.OrNull();

    protected override void OnEnabled() => GameGlobals.Of(World).Get<InstanceSlot<CrowdManager>>().Value = this;

    protected override void OnDisabled()
    {
        var slot = GameGlobals.Of(World).Get<InstanceSlot<CrowdManager>>();
        if (slot.Value == this) slot.Value = null;
    }

    /// <summary>Puts <paramref name="civil"/> last in the list of chasers and sets it chasing; over the limit, the last one before it stops.</summary>
    public void Remove_Add_Last(Civillian civil)
    {
        civillians.Remove(civil);
        if (civillians.Count > 0 && civillians.Count - 1 >= totalCount) civillians[^1].OnStop();
        civillians.Add(civil);
        civillians[^1].canFollow = true;
    }

    public void RemoveItem(Civillian civil) => civillians.Remove(civil);

    public bool isLimitExceed() => civillians.Count - 1 >= totalCount;

    public void RemoveAll() => civillians.Clear();

    protected override void OnFrame() => Motion.Step(World.Time.DeltaTime);

    protected override void OnAfterFrame()
    {
        timeToSpawnRandomParticle += World.Time.DeltaTime;
        if (timeToSpawnRandomParticle < EmojiEvery) return;
        if (civillians.Count > 0)
        {
            a = World.Random.Range(0, civillians.Count);
            civillians[a].emoji.OrNull()?.SetActive(true);
        }
        timeToSpawnRandomParticle = 0f;
    }
}
