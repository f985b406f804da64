using System.Collections;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Obstacles;
using static LullabyLane.Game.Decor.DecoreReference.Pickable_Obj;

namespace LullabyLane.Game.Decor;

/// <summary>
/// A level's decor table: the decorations its doors offer, by category, and what building each one does to the
/// scene. Rows of chairs and side decorations pop up ahead of the mother up to the finish line, a rug rolls out
/// along the track, the sky changes, weather and fireworks come. The level builder makes it for the scenes whose
/// level line carries decor, beside the controller's runner, bar and finish line.
/// </summary>
public sealed partial class DecoreReference : Component
{
    /// <summary>The walk styles the bar sets: good at half a bar or more, bad below.</summary>
    public const float GoodWalk = 0.25f, BadWalk = 0.5f;

    public List<Pickable_Obj> Pickable_Objs = [];
    public SceneObject? DecorePickable;
    public ChairModel? ChairPrefeb;
    public ChairModel? TempChair;
    public RugMovemnt? RugPrefeb;
    public RugMovemnt? TempRug;
    public MultiEnv? Env;
    public MultiEnv? TempSky;
    public SceneObject? TempFireWorks;
    public ObjData? specialWeather;
    public ObjData? SpecialFireWorks;
    public ObjData? SpecialSky;
    public Transform? WeatherParent;
    public SceneObject? TempWeather;
    public ChairModel? SidePrefeb;
    public ChairModel? TempSide_Decore;

    /// <summary>The level it decorates: its runner, bar and finish line.</summary>
    public GameManager level = null!;

    protected override void OnCreated()
    {
        if (!level.IsAlive()) throw new InvalidOperationException($"The decor table on '{Name}' has no level wired; its doors would build nothing");
        foreach (var category in Pickable_Objs) category.PopulateArray();
        WalkFromBar(animate: false);
    }

    /// <summary>Builds the decoration of the door chosen on <paramref name="side"/>.</summary>
    public void Pickable(DecoreSides side)
    {
        var data = side.Obj.OrNull()?.data;
        if (data is null) return;
        switch (side.type)
        {
            case DecoreTypes.Chairs: Chairs(data); break;
            case DecoreTypes.Side_Decore: Side_Decore(data); break;
            case DecoreTypes.Rug: RUG(data); break;
            case DecoreTypes.Sky: Sky(data); break;
            case DecoreTypes.Weather: Weather(data); break;
            case DecoreTypes.FireWorks: Fireworks(data); break;
            case DecoreTypes.Special: Special(data); break;
            // A plain decor door moves the bar and the walk, and builds nothing more.
            case DecoreTypes.Decore: break;
        }
    }

    /// <summary>
    /// A record of <paramref name="_type"/> on the side of <paramref name="condition"/>, drawn at random; a bad door of
    /// a category without bad records shows a good one. None when the table has no such category or no record to show.
    /// </summary>
    public ObjData? getObj(DecoreTypes _type, ItemType condition)
    {
        foreach (var category in Pickable_Objs)
        {
            if (category.type != _type) continue;
            var pool = condition == ItemType.Bad && category.BadData.Count > 0 ? category.BadData : category.GoodData;
            if (pool.Count == 0)
            {
                World.Log.Error($"The decor table on '{Name}' has no good {_type} to show; the door stays empty");
                return null;
            }
            var record = pool[World.Random.Range(0, pool.Count)];
            record.index = category.Data.IndexOf(record);
            return record;
        }
        World.Log.Error($"The decor table on '{Name}' has no {_type} category; the door stays empty");
        return null;
    }

    public void Chairs(ObjData data) => StartRoutine(Chair(data));

    /// <summary>Rows of chairs every 10 units from 20 ahead of her to the finish, one row each 0.2 s.</summary>
    public IEnumerator Chair(ObjData data)
    {
        for (float z = RunnerZ + 20f; z < FinishZ; z += 10f)
        {
            TempChair = Row(ChairPrefeb, data, new Vector3(0f, -0.25f, z)) ?? TempChair;
            yield return Wait.Seconds(0.2f);
        }
    }

    public void Side_Decore(ObjData data) => StartRoutine(RoutineSide_Decore(data));

    /// <summary>Rows of side decorations every 5 units from 5 ahead of her to the finish, one row each 0.2 s.</summary>
    public IEnumerator RoutineSide_Decore(ObjData data)
    {
        for (float z = RunnerZ + 5f; z < FinishZ; z += 5f)
        {
            TempSide_Decore = Row(SidePrefeb, data, new Vector3(0f, 0f, z)) ?? TempSide_Decore;
            yield return Wait.Seconds(0.2f);
        }
    }

    /// <summary>A rug that starts where she is and rolls out ahead of her to the finish.</summary>
    public void RUG(ObjData data)
    {
        if (!RugPrefeb.IsAlive()) return;
        var own = RugPrefeb!.Transform.LocalPosition;
        var rug = World.Instantiate(RugPrefeb.Object, Transform);
        rug.Transform.Position = new Vector3(own.X, own.Y, RunnerZ);
        TempRug = rug.GetComponent<RugMovemnt>()!;
        TempRug.FinishLine = level.FinishLine;
        TempRug.StartWorking(data);
    }

    /// <summary>The sky of the record's place in its category; the sky setter is made once.</summary>
    public void Sky(ObjData data)
    {
        if (!TempSky.IsAlive())
        {
            if (!Env.IsAlive()) return;
            TempSky = World.Instantiate(Env!.Object, Transform).GetComponent<MultiEnv>()!;
        }
        TempSky!.Set(data.index);
    }

    /// <summary>Every weather door adds its weather, which goes along with her.</summary>
    public void Weather(ObjData data)
    {
        if (data.EnvObj is null) return;
        TempWeather = World.Instantiate(data.EnvObj, WeatherParent);
    }

    /// <summary>Fireworks come once; a later fireworks door adds none. They keep ahead of her, high over the track.</summary>
    public void Fireworks(ObjData data)
    {
        if (TempFireWorks.IsAlive() || data.EnvObj is null) return;
        TempFireWorks = World.Instantiate(data.EnvObj, Transform);
        var follow = TempFireWorks.GetComponent<ItemFollow>();
        if (follow is null) return;
        follow.Target = level.Player.OrNull()?.Transform;
        var at = TempFireWorks.Transform.Position;
        TempFireWorks.Transform.Position = at with { Z = RunnerZ + follow.offset.Z };
    }

    /// <summary>The special package: its weather, its fireworks, and the first sky.</summary>
    public void Special(ObjData data)
    {
        if (specialWeather is not null) Weather(specialWeather);
        if (SpecialFireWorks is not null) Fireworks(SpecialFireWorks);
        if (SpecialSky is null) return;
        SpecialSky.index = 0;
        Sky(SpecialSky);
    }

    /// <summary>The mother's walk from the bar: her good walk at half a bar or more, her bad walk below; eased in over a second once the run is on.</summary>
    public void WalkFromBar(bool animate)
    {
        var mother = Mother;
        if (mother is null || !level.playerBar.IsAlive()) return;
        bool good = level.playerBar.FillImg.FillAmount >= 0.5f;
        float walk = good ? GoodWalk : BadWalk;
        if (!animate)
        {
            mother.SetFloat(Content.Rigs.RigPose.MoodParameter, walk);
            return;
        }
        World.Tweens.To(mother, _readWalk ??= () => Mother?.GetFloat(Content.Rigs.RigPose.MoodParameter) ?? 0f,
            _writeWalk ??= v => Mother?.SetFloat(Content.Rigs.RigPose.MoodParameter, v), walk, 1f);
        if (good) SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.MomUpgrade, 1f);
    }

    // Made once, so a door taken makes no new delegates; the walk is read and written on the level's mother.
    [NotCopied] private Func<float>? _readWalk;
    [NotCopied] private Action<float>? _writeWalk;

    private Engine.Animation.Animator? Mother => level.Player.OrNull()?.Motheranim.OrNull();

    private float RunnerZ => level.Player.IsAlive() ? level.Player.Transform.Position.Z : 0f;

    private float FinishZ => level.FinishLine.IsAlive() ? level.FinishLine.Position.Z : RunnerZ;

    private ChairModel? Row(ChairModel? template, ObjData data, Vector3 at)
    {
        if (!template.IsAlive() || data.EnvObj is null) return null;
        var row = World.Instantiate(template!.Object, Transform).GetComponent<ChairModel>()!;
        row.Transform.Position = at;
        row.Model = data.EnvObj;
        row.SetUp();
        return row;
    }
}
