using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Bot;

/// <summary>
/// The bot's eyes: it reads what stands on the loaded track once, then each frame tries a handful of side lines
/// for the runner: slide at full sideways speed to a line and hold it, and add up what that path runs into over
/// the next seconds, nearer things counting more. The good bot takes the best line, the bad bot the worst of the
/// choices, the random one a new line now and then.
/// </summary>
internal sealed class TrackLookahead
{
    private const int Lines = 13;
    private const int NearestTried = 4;
    private const float Horizon = 26f, BodyHalfWidth = 0.35f, LateralSpeed = 4.5f;

    // Half the depth over which a body and a thing overlap, and the room kept from what would hurt.
    private const float Reach = 0.6f, Margin = 0.15f;

    private readonly World _world;
    private readonly AutoplayStyle _style;
    private readonly List<TrackSight> _sights = [];
    private readonly List<TrackSight> _ahead = [];
    private GameManager? _level;
    private SceneObject? _content;
    private long _contentSince;
    private bool _collected;
    private float _randomTarget, _randomUntil;

    public TrackLookahead(World world, AutoplayStyle style)
    {
        _world = world;
        _style = style;
    }


    /// <summary>The side position (world x) to steer for now.</summary>
    public float Choose(PlayerMovement player)
    {
        var at = player.Transform.Position;
        float min = player.minWidth + 0.15f, max = player.maxWidth - 0.15f;
        if (_style == AutoplayStyle.Random) return RandomLine(min, max);

        Collect();
        LookAhead(at.Z);
        float best = at.X, bestScore = float.NegativeInfinity;
        float forward = MathF.Max(1f, player.ForwordSpeed);
        for (int i = 0; i < Lines; i++) Try(min + (max - min) * i / (Lines - 1));
        // The line of the nearest few things ahead, exactly, so a pick between two lines is not missed.
        int tried = 0;
        foreach (var sight in _ahead)
        {
            if (tried >= NearestTried) break;
            if (sight.Z - at.Z < 0f || sight.IsGate) continue;
            Try(Math.Clamp(sight.X, min, max));
            tried++;
        }
        return best;

        void Try(float line)
        {
            // A small pull to the present line keeps the finger calm when nothing is at stake.
            float score = Score(at.X, at.Z, line, forward) - 0.01f * MathF.Abs(line - at.X);
            if (score <= bestScore) return;
            bestScore = score;
            best = line;
        }
    }

    /// <summary>
    /// The things still armed from just behind her to the horizon, nearest first. The sights are sorted by their
    /// place along the track, so that stretch is one run of them, found by halving; every line tried this frame
    /// reads the same few instead of the whole track.
    /// </summary>
    private void LookAhead(float z)
    {
        _ahead.Clear();
        int lo = 0, hi = _sights.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_sights[mid].Z - z < -0.2f) lo = mid + 1;
            else hi = mid;
        }
        for (int i = lo; i < _sights.Count; i++)
        {
            var sight = _sights[i];
            if (sight.Z - z > Horizon) break;
            if (sight.IsArmed) _ahead.Add(sight);
        }
    }

    private float Score(float x, float z, float line, float forward)
    {
        float total = 0f;
        float sign = _style == AutoplayStyle.Bad ? -1f : 1f;
        foreach (var sight in _ahead)
        {
            float dz = sight.Z - z;
            float worth = sight.WorthAt(PathX(x, line, dz, forward), BodyHalfWidth);
            // Something to avoid is met over a stretch, not at a point: she must be clear of it from before she
            // reaches it until after she is past, with a little room to spare.
            float worst = MathF.Min(sight.WorthAt(PathX(x, line, dz - Reach, forward), BodyHalfWidth + Margin),
                sight.WorthAt(PathX(x, line, dz + Reach, forward), BodyHalfWidth + Margin));
            if (worst < 0f && worst < worth) worth = worst;
            if (worth == 0f) continue;
            float value = (sight.IsChoice ? sign : 1f) * worth;
            // What she wants counts most when it is close, so she takes a line of picks one after another as it
            // pulls across; what she must avoid keeps its weight further out, so she is clear of it in time.
            total += value / (1f + dz / (value > 0f ? 5f : 10f));
        }
        return total;
    }

    // Where she is after sliding at full sideways speed towards the line, when she has run dz further.
    private static float PathX(float x, float line, float dz, float forward)
    {
        float reach = LateralSpeed * MathF.Max(0f, dz) / forward;
        return x + Math.Clamp(line - x, -reach, reach);
    }

    private float RandomLine(float min, float max)
    {
        float now = _world.Time.Time;
        if (now >= _randomUntil)
        {
            _randomTarget = _world.Random.Range(min, max);
            _randomUntil = now + _world.Random.Range(0.8f, 1.8f);
        }
        return _randomTarget;
    }

    // The track's content arrives a few frames after the level opens, and anew on every load; its markers put their
    // toys down at their own first frame, so the bot looks once the content has stood for a couple of frames.
    private void Collect()
    {
        // Asking the level for its sub-level reads the saved counters, so it is asked only until the track is read.
        var level = GameManager.Instance.OrNull();
        if (level != _level)
        {
            _level = level;
            _content = null;
            _collected = false;
            _sights.Clear();
        }
        if (_collected || level is null) return;
        var content = level.CurrentLevel.obj;
        long frame = _world.Time.FrameCount;
        if (content != _content)
        {
            _content = content;
            _contentSince = frame;
        }
        if (!content.IsAlive() || frame - _contentSince < 2) return;
        _collected = true;
        TrackSight.CollectFrom(content!, _sights);
    }
}
