using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// One gate of an arithmetic pair: a tinted panel with its operation written big ("+5", "X2", "-3", "÷2"), sparkling
/// when it is a good one. Swimming through it applies the operation to the swarm.
/// </summary>
public sealed class ArithmaticGate : Component
{
    public ItemType type;
    public ArithmaticType arithmaticType;
    public SceneObject? GoodParticle;
    public TextLabel3D? ExpressionText;
    public SpriteRenderer? gradient;
    public int Value;

    /// <summary>The swarm the operation acts on; the pair hands it over when it builds its gates.</summary>
    public SpermController? swarm;

    public void Setup()
    {
        if (type == ItemType.Bad) SwitchToBad();
        else SwitchToGood();
    }

    public void SwitchToGood() => GoodParticle.OrNull()?.SetActive(true);

    public void SwitchToBad() => GoodParticle.OrNull()?.SetActive(false);

    public void OnPlayerHit()
    {
        HandleExpression();
        if (type == ItemType.Good) SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.Pick1, 1f);
        Object.SetActive(false);
    }

    public void HandleExpression()
    {
        if (!swarm.IsAlive()) return;
        switch (arithmaticType)
        {
            case ArithmaticType.Addition: swarm!.AddSperms(Value); break;
            case ArithmaticType.Subtraction: swarm!.SubtractSperms(Value); break;
            case ArithmaticType.Multiplication: swarm!.MultiplySperms(Value); break;
            case ArithmaticType.Division: swarm!.DivideSperms(Value); break;
        }
    }

    /// <summary>What the gate reads, as the pair wrote it.</summary>
    public string Expression
    {
        get => ExpressionText.IsAlive() ? ExpressionText!.Text : "";
        set
        {
            if (ExpressionText.IsAlive()) ExpressionText!.Text = value;
        }
    }

    /// <summary>The panel's tint.</summary>
    public Engine.Maths.Color PanelColor
    {
        get => gradient.IsAlive() ? gradient!.Color : Engine.Maths.Color.White;
        set
        {
            if (gradient.IsAlive()) gradient!.Color = value;
        }
    }
}
