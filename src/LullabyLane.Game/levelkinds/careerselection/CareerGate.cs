using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>One door of a career gate pair: the career's picture on a panel of its colour, its name above.</summary>
public sealed class CareerGate : Component
{
    public CareerType career;
    public SpriteRenderer? Icon;
    public SpriteRenderer? Fade;
    public TextLabel3D? text;
    public Carrer c;

    /// <summary>Shows <paramref name="ca"/>: its name always, its picture and tint where the level has the career.</summary>
    public void Setup(CareerType ca)
    {
        career = ca;
        c = Careers()?.GetYouCareer(ca) ?? default;
        if (text.IsAlive()) text!.Text = ca.ToString();
        if (Icon.IsAlive()) Icon!.Sprite = c.sprite;
        // A career the level lacks leaves an empty record: no picture and a clear tint.
        if (Fade.IsAlive()) Fade!.Color = c.color;
    }

    /// <summary>She ran through this door: its career is chosen.</summary>
    public void OnHit() => Careers()?.SelectCareer(career);

    private CareerData? Careers() => CareerData.For(this);
}
