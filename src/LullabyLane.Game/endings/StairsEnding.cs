using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Flow;
using LullabyLane.Game.LevelKinds;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Endings;

/// <summary>
/// The stairs ending: the baby walks up the stairs and grows up a step at a time, for as long as the run earned it.
/// Where it stops, the stairs fold down to it, its partner walks up and the two leave through the door; at the top the
/// ending screen and the spin wheel take over (the top scenes are in the other half of this class).
/// </summary>
public sealed partial class StairsEnding : Component
{
    /// <summary>Seconds of the walk up the whole staircase.</summary>
    public const float ClimbSeconds = 10f;

    /// <summary>The stage models needed: baby, toddler, child, grown-up.</summary>
    public const int Stages = 4;

    /// <summary>One partner per stage model, youngest first.</summary>
    public Animator[] Girls = [];

    public ExtraPath? path;

    public ExtraPath? Option1Path, Option2Path, Option3Path;

    public Animator? RichGirl, bedGirl;

    public Transform? BedPosition;

    public SceneObject? rotationCam;

    public Stairs? stair;

    /// <summary>The top's set, hidden when the climb stops short of it.</summary>
    public SceneObject? LastEndingPart;

    public Animator? DoorAnim;

    public SceneObject[] Texts = [];

    /// <summary>Steps counted so far; the model on show is the one before it, the grown-up at the top.</summary>
    public int evolutionIndex;

    [NotCopied] public Tween? pathTween;

    public Vector3 lastBabyPos;

    public bool canSpin;

    [NotCopied] public CameraRig? cam;

    private static GameManager Level => GameManager.Instance!;

    private static PlayerMovement Player => Level.Player;

    private static List<Animator> B => Player.evolutionbabies;

    // A level whose kind has no stairs has no business climbing them: that is a wiring fault, said with the kind's name.
    private static StairsRules Rules => Level.Kind.Stairs
        ?? throw new InvalidOperationException($"The stairs ending runs in a level of kind {Level.levelType}, which has no stairs rules");

    protected override void OnFirstFrame()
    {
        evolutionIndex = 0;
        GameManager.SetInstance();
        cam = GameManager.Instance?.movingCamera?.GetComponent<CameraRig>();
    }

    /// <summary>Starts the climb: the camera takes the baby, which leaves the mother and walks up the path.</summary>
    public void OnPlayerStartMove()
    {
        var holder = Player.babiesHolder;
        if (holder is null || path is null) return;
        Level.movingCamera.Target = holder;
        holder.SetParent(null, keepWorldPlacement: true);
        Player.BabyAnim?.SetTrigger("Walk");
        pathTween = holder.Path(path.SmoothPoints.ToArray(), ClimbSeconds, PathType.Linear, PathMode.Full3D, 10);
    }

    /// <summary>A step reached: the next older model takes over, and the stop rule decides whether the climb goes on.</summary>
    public void UpdateEvolution()
    {
        bool ownBaby = Rules.KeepsOwnBaby;
        if (!ownBaby) DisableAllEvolutions();
        int i = evolutionIndex;
        if (i == 3)
        {
            if (!ownBaby) B[3].Object.SetActive(true);
            Spawn(ParticleType.Poof, B[i - 1].Transform.Position + Vector3.UnitY);
            var top = B[i];
            top.SetTrigger("Idle");
            top.Transform.Scale(0.7f, 1f);
            top.Transform.LocalMoveY(-0.074f, 1f);
            Level.EndingScreen?.SetActive(true);
            Level.endingCam?.SetActive(true);
            return;
        }
        if (!ownBaby) B[i].Object.SetActive(true);
        Spawn(ParticleType.Poof, B[i].Transform.Position + Vector3.UnitY);
        SoundManager.Instance?.PlayOnShot(SoundType.Pick3, 1f);
        if (!ownBaby) B[i].SetTrigger("Walk");
        if (i < B.Count) evolutionIndex = i + 1;
        Verify();
    }

    /// <summary>Whether the run earned the next step, by the kind's rule: the bar's fill against the share of steps climbed, or the mother's costume.</summary>
    public void Verify()
    {
        var rules = Rules;
        if (!rules.StopsAt(evolutionIndex, B.Count, Level.BarFill, Level.MotherCostume)) return;
        if (rules.Measure == ClimbMeasure.BarFill) SoundManager.Instance?.PlayOnShot(SoundType.MomUpgrade, 1f);
        breakStairs();
    }

    /// <summary>The climb stops here: the partner of this age comes, the stairs fold down for the way to the door.</summary>
    public void breakStairs()
    {
        int i = evolutionIndex;
        LastEndingPart?.SetActive(false);
        disableGirls();
        Girls[i - 1].Object.SetActive(true);
        pathTween?.Pause();
        CallAfter(0.5f, Settle);
        if (stair is not null) stair.StartRoutine(stair.Handler_Stairs_Door(i));
        disableTexts();
    }

    public void DisableAllEvolutions()
    {
        Player.BabyAnim?.Object.SetActive(false);
        foreach (var model in B) model.Object.SetActive(false);
    }

    public void disableGirls()
    {
        foreach (var girl in Girls) girl.Object.SetActive(false);
    }

    public void disableTexts()
    {
        foreach (var text in Texts) text.SetActive(false);
    }

    /// <summary>The grown baby of a stop: the last model where the baby keeps its own look (its models never swap), else the one on show.</summary>
    private Animator Grown => Rules.KeepsOwnBaby ? B[^1] : B[evolutionIndex - 1];

    private void Settle()
    {
        int i = evolutionIndex;
        if (Rules.KeepsOwnBaby)
        {
            B[^1].SetTrigger("Idle");
            B[i].Transform.LocalMoveY(0f, 1f);
        }
        else B[i - 1].SetTrigger("Idle");
        JoinAndMove();
    }

    /// <summary>The partner walks up beside the grown baby, then the two set off for the door.</summary>
    public void JoinAndMove()
    {
        var grown = Grown;
        lastBabyPos = grown.Transform.Position;
        var girl = Girls[evolutionIndex - 1];
        girl.SetTrigger("Walk");
        girl.Transform.RotateQuaternion(Quaternion.Identity, 2f);
        girl.Transform.Move(new Vector3(-0.3f, lastBabyPos.Y, lastBabyPos.Z), 2f).OnComplete(() =>
        {
            girl.SetTrigger("Idle");
            CallAfter(1f, MoveToDoor);
        });
    }

    public void MoveToDoor()
    {
        var grown = Grown;
        var girl = Girls[evolutionIndex - 1];
        Level.movingCamera.Target = grown.Transform;
        grown.SetTrigger("Walk");
        girl.Transform.SetParent(grown.Transform, keepWorldPlacement: true);
        girl.SetTrigger("Walk");
        float doorZ = stair?.DoorRamp is { } ramp ? ramp.Transform.Position.Z : grown.Transform.Position.Z;
        grown.Transform.Move(new Vector3(0.3f, grown.Transform.Position.Y, doorZ + 10f), 10f);
        CallAfter(3f, () => DoorAnim?.SetTrigger("Open"));
        Level.LvlComplete(5f);
    }

    private static void Spawn(ParticleType type, Vector3 at) =>
        ParticleManager.Instance?.spawnParticles(type, at, Vector3.Zero, null, false, false);
}
