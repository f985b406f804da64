using System.Globalization;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Gates;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// A pair of arithmetic gates across the race track, for example +5 on one side and X2 on the other, which side
/// shows which drawn at random when the pair is built. The swarm swims through one of them, by which side of the
/// middle it is on; the pair then acts no more.
/// </summary>
public sealed class ArithmaticGateHandler : Component
{
    /// <summary>How far each gate stands from the pair's middle.</summary>
    public const float GateOffset = 1.245f;

    /// <summary>One gate's operation as authored: what it does, by how much, and the tint of its panel.</summary>
    [Serializable]
    public struct MiniGateData
    {
        public ArithmaticType type;
        public int Value;
        public Engine.Maths.Color _color;

        public MiniGateData(ArithmaticType type, int value, Engine.Maths.Color color)
        {
            this.type = type;
            Value = value;
            _color = color;
        }
    }

    public MiniGateData leftGateType;
    public MiniGateData RightGateType;
    public ArithmaticGate? leftGate;
    public ArithmaticGate? RightGate;
    public Collider? trigger;

    protected override void OnFirstFrame() => Spawn_n_Setup();

    protected override void OnDisabled() => DestroyObj();

    public void Spawn_n_Setup()
    {
        DestroyObj();
        var swarm = RaceEvents.Of(World).Swarm.For(this, "gate pair");
        var template = swarm?._arithmaticGate;
        if (swarm is null || !template.IsAlive())
        {
            World.Log.Error($"Gate pair '{Name}' finds no swarm with a gate template; the pair stays empty");
            return;
        }
        leftGate = Gate(template!, -GateOffset, swarm);
        RightGate = Gate(template!, GateOffset, swarm);
        Setup();
    }

    public void Setup()
    {
        if (!leftGate.IsAlive() || !RightGate.IsAlive()) return;
        SetGate(leftGate!, leftGateType);
        SetGate(RightGate!, RightGateType);
        leftGate!.Setup();
        RightGate!.Setup();
        if (World.Random.Range(0, 2) == 1) SwitchSide();
    }

    public void SetGate(ArithmaticGate a, MiniGateData _aT)
    {
        a.Expression = ReturnArithmaticSymbol(_aT.type) + _aT.Value.ToString(CultureInfo.InvariantCulture);
        a.arithmaticType = _aT.type;
        a.Value = _aT.Value;
        a.type = ReturnItemTypeInArithmatic(_aT.type);
        a.PanelColor = _aT._color;
    }

    public void SwitchSide()
    {
        if (!leftGate.IsAlive() || !RightGate.IsAlive()) return;
        ArithmaticGate l = leftGate!, r = RightGate!;
        (l.Expression, r.Expression) = (r.Expression, l.Expression);
        (l.Value, r.Value) = (r.Value, l.Value);
        (l.type, r.type) = (r.type, l.type);
        (l.arithmaticType, r.arithmaticType) = (r.arithmaticType, l.arithmaticType);
        (l.PanelColor, r.PanelColor) = (r.PanelColor, l.PanelColor);
        l.Setup();
        r.Setup();
    }

    public void DestroyObj()
    {
        if (leftGate.IsAlive()) World.DestroyImmediate(leftGate!.Object);
        if (RightGate.IsAlive()) World.DestroyImmediate(RightGate!.Object);
        leftGate = null;
        RightGate = null;
    }

    public static string ReturnArithmaticSymbol(ArithmaticType type) => type switch
    {
        ArithmaticType.Addition => "+",
        ArithmaticType.Subtraction => "-",
        ArithmaticType.Multiplication => "X",
        ArithmaticType.Division => "÷",
        _ => "",
    };

    public static ItemType ReturnItemTypeInArithmatic(ArithmaticType type) =>
        type is ArithmaticType.Addition or ArithmaticType.Multiplication ? ItemType.Good : ItemType.Bad;

    // The side is the swarm's, not the cell's that touched first: a spread-out swarm still passes one gate.
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer() || trigger is { Enabled: false }) return;
        (other.Transform.LocalPosition.X < 0f ? leftGate : RightGate).OrNull()?.OnPlayerHit();
        if (trigger.IsAlive()) trigger!.Enabled = false;
    }

    private ArithmaticGate Gate(ArithmaticGate template, float x, SpermController swarm)
    {
        var built = DoorPair.Place(this, template, x);
        built.Object.SetActive(true);
        built.swarm = swarm;
        return built;
    }
}
