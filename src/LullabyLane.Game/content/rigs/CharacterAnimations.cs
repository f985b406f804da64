using LullabyLane.Engine.Animation;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// The animator controllers of the characters. Every controller has one state per <see cref="RigMotion"/> (so any pose
/// can be played by name), and the parameters that the game sets on that kind of character, each leading to its pose.
/// Controllers are built once and shared; every animator keeps its own values.
/// </summary>
public static class CharacterAnimations
{
    private const float Blend = 0.2f, QuickBlend = 0.1f;

    private static readonly Lazy<AnimatorController> MotherController = new(() => Build("Mother", mother: true,
        triggers: [("Idle", RigMotion.Idle), ("Walk", RigMotion.Walk), ("Run", RigMotion.Run), ("BootyDance", RigMotion.Dance),
                   ("Jump", RigMotion.Jump), ("Falling", RigMotion.Drop), ("Stumble", RigMotion.Stumble), ("Drunk", RigMotion.Dizzy),
                   ("HoldRocket", RigMotion.Hold), ("picked", RigMotion.Hold), ("kiss", RigMotion.Kiss), ("groinHit", RigMotion.Hit),
                   ("PicknWalk", RigMotion.Grab)],
        holdingBools: [], switchBools: []));

    private static readonly Lazy<AnimatorController> BabyController = new(() => Build("Baby", mother: false,
        triggers: [("Idle", RigMotion.Idle), ("Walk", RigMotion.Walk), ("Run", RigMotion.Run), ("Crawl", RigMotion.Crawl),
                   ("SadWalk", RigMotion.SadWalk), ("CatWalk", RigMotion.CatWalk), ("Falling", RigMotion.Drop), ("Stumble", RigMotion.Stumble),
                   ("CarSit", RigMotion.Sit), ("Sit", RigMotion.Sit), ("fly", RigMotion.Fly), ("HoldRocket", RigMotion.Hold),
                   ("WallFlip", RigMotion.Jump), ("die", RigMotion.Fall), ("kiss", RigMotion.Kiss), ("dance", RigMotion.Dance), ("hit", RigMotion.Hit)],
        holdingBools: [("Cry", RigMotion.Cry)], switchBools: [],
        reachBools: [("PickR", RigMotion.ReachRight), ("PickL", RigMotion.ReachLeft)]));

    private static readonly Lazy<AnimatorController> CivilianController = new(() => Build("Civilian", mother: false,
        triggers: [("Idle", RigMotion.Idle), ("Run", RigMotion.Run)],
        holdingBools: [("die", RigMotion.Fall), ("punch", RigMotion.Punch)],
        switchBools: [("BootyDance", RigMotion.Dance)]));

    private static readonly Lazy<AnimatorController> AdultController = new(() => Build("Adult", mother: false,
        triggers: [("Idle", RigMotion.Idle), ("Walk", RigMotion.Walk), ("Picked", RigMotion.Walk), ("kiss", RigMotion.Kiss),
                   ("kick", RigMotion.Kick), ("dance", RigMotion.Dance), ("hit", RigMotion.Hit), ("Sit", RigMotion.Sit),
                   ("job", RigMotion.Hold)],
        holdingBools: [], switchBools: []));

    private static readonly Lazy<AnimatorController> HubController = new(() => Build("Hub character", mother: false,
        triggers: [], holdingBools: [], switchBools: [("IsMoving", RigMotion.Walk)]));

    /// <summary>The mother: walking moods through the float "val", and her run, trip, fall, dance and ending triggers.</summary>
    public static AnimatorController Mother => MotherController.Value;

    /// <summary>The baby (carried or walking beside her, and the grown-up stages): crawl, walks, flight, seats, the bool "Cry", and the reaches "PickR" and "PickL".</summary>
    public static AnimatorController Baby => BabyController.Value;

    /// <summary>The baby civilians who chase: "Run" and "Idle", and the bools "BootyDance", "die" and "punch".</summary>
    public static AnimatorController Civilian => CivilianController.Value;

    /// <summary>The grown-ups (groom, dads, partners): walks, the kiss and the kick of the endings, dance, sit.</summary>
    public static AnimatorController Adult => AdultController.Value;

    /// <summary>The hub character: walking while the bool "IsMoving" is true.</summary>
    public static AnimatorController Hub => HubController.Value;

    /// <summary>Seconds of one cycle of each motion, and whether it repeats.</summary>
    public static (float Length, bool Loop) Timing(RigMotion motion) => motion switch
    {
        RigMotion.Idle => (3.2f, true),
        RigMotion.Walk => (0.9f, true),
        RigMotion.Run => (0.6f, true),
        RigMotion.Crawl => (1.1f, true),
        RigMotion.SadWalk => (1.3f, true),
        RigMotion.CatWalk => (1.0f, true),
        RigMotion.Dance => (1.0f, true),
        RigMotion.Fly => (1.1f, true),
        RigMotion.Sit => (3.0f, true),
        RigMotion.Cry => (0.8f, true),
        RigMotion.Hold => (2.4f, true),
        RigMotion.Punch => (0.5f, true),
        RigMotion.Dizzy => (1.8f, true),
        RigMotion.Stumble => (0.8f, false),
        RigMotion.Fall => (1.2f, false),
        RigMotion.Kiss => (1.2f, false),
        RigMotion.Kick => (0.9f, false),
        RigMotion.Jump => (0.8f, false),
        RigMotion.Hit => (1.0f, false),
        RigMotion.Grab => (0.7f, false),
        RigMotion.Drop => (DropSeconds, false),
        RigMotion.ReachRight or RigMotion.ReachLeft => (ReachSeconds, false),
        _ => (1f, true),
    };

    /// <summary>Seconds of the flailing drop off a ledge; when it ends the mother's fall is over and she walks on.</summary>
    public const float DropSeconds = 0.8f;

    /// <summary>Seconds a reach for a stolen toy lasts; whoever raises its bool lowers it sooner, or the reach repeats.</summary>
    public const float ReachSeconds = 0.6f;

    /// <param name="triggers">Each trigger goes to its pose from any state (after a blend); looping poses are not restarted by their own trigger.</param>
    /// <param name="holdingBools">While such a bool is true its pose holds and every trigger waits.</param>
    /// <param name="switchBools">Such a bool moves between the idle and its pose both ways, without blocking triggers.</param>
    /// <param name="reachBools">Such a bool, once true, plays its one-shot pose and goes back to the run.</param>
    private static AnimatorController Build(string name, bool mother,
        (string Name, RigMotion To)[] triggers, (string Name, RigMotion To)[] holdingBools, (string Name, RigMotion To)[] switchBools,
        (string Name, RigMotion To)[]? reachBools = null)
    {
        reachBools ??= [];
        var c = new AnimatorController(name);
        foreach (var motion in Enum.GetValues<RigMotion>())
        {
            var (length, loop) = Timing(motion);
            c.AddState(motion.ToString(), length, loop);
        }
        if (mother) c.AddFloat(RigPose.MoodParameter);
        foreach (var (parameter, _) in triggers) c.AddTrigger(parameter);
        foreach (var (parameter, _) in holdingBools.Concat(switchBools).Concat(reachBools)) c.AddBool(parameter);

        foreach (var (parameter, to) in holdingBools)
        {
            c.AddAnyStateTransition(to.ToString()).WhenBool(parameter, true).NotToSelf().Blend(QuickBlend);
            c.AddTransition(to.ToString(), nameof(RigMotion.Idle)).WhenBool(parameter, false).Blend(Blend);
        }
        foreach (var (parameter, to) in triggers)
        {
            var t = c.AddAnyStateTransition(to.ToString()).OnTrigger(parameter).Blend(Timing(to).Loop ? Blend : QuickBlend);
            if (Timing(to).Loop) t.NotToSelf();
            foreach (var (holding, _) in holdingBools) t.WhenBool(holding, false);
        }
        foreach (var (parameter, to) in switchBools)
        {
            c.AddTransition(nameof(RigMotion.Idle), to.ToString()).WhenBool(parameter, true).Blend(Blend);
            c.AddTransition(to.ToString(), nameof(RigMotion.Idle)).WhenBool(parameter, false).Blend(Blend);
        }
        foreach (var (parameter, to) in reachBools)
        {
            c.AddAnyStateTransition(to.ToString()).WhenBool(parameter, true).NotToSelf().Blend(QuickBlend);
            c.AddTransition(to.ToString(), nameof(RigMotion.Run)).AfterExitTime(1f).Blend(QuickBlend);
        }
        // Trips, hops and grabs end back in the walk they interrupted; a kick ends standing.
        string after = triggers.Any(t => t.To == RigMotion.Walk) ? nameof(RigMotion.Walk) : nameof(RigMotion.Idle);
        c.AddTransition(nameof(RigMotion.Stumble), after).AfterExitTime(1f).Blend(Blend);
        c.AddTransition(nameof(RigMotion.Jump), after).AfterExitTime(1f).Blend(Blend);
        c.AddTransition(nameof(RigMotion.Grab), after).AfterExitTime(1f).Blend(Blend);
        c.AddTransition(nameof(RigMotion.Kick), nameof(RigMotion.Idle)).AfterExitTime(1f).Blend(Blend);
        return c;
    }
}
