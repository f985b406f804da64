namespace LullabyLane.Game.LevelKinds;

/// <summary>
/// How a kind's stairs ending judges the run: what it measures, how much the run must have earned to climb at all,
/// and where the climb stops.
/// </summary>
/// <param name="Measure">What counts as the run's worth.</param>
/// <param name="FailBelow">A worth below this fails the level at the finish line instead of climbing.</param>
/// <param name="KeepsOwnBaby">The baby keeps the look it ran with all the way up (its own model is the grown-up), instead of a model per age.</param>
public sealed record StairsRules(ClimbMeasure Measure, float FailBelow, bool KeepsOwnBaby)
{
    /// <summary>The run earned too little to climb: the level fails at the finish line.</summary>
    public bool FailsAtFinish(float fill, int costume) => Worth(fill, costume) < FailBelow;

    /// <summary>
    /// Whether the climb stops on reaching the marked step <paramref name="step"/> of <paramref name="stages"/>: by the bar,
    /// once the share of the stages climbed, less a tenth, catches up with the fill; by the costume, at the costume's index.
    /// </summary>
    public bool StopsAt(int step, int stages, float fill, int costume) => Measure == ClimbMeasure.BarFill
        ? (float)step / (stages - 1) - 0.1f >= fill
        : step >= costume;

    private float Worth(float fill, int costume) => Measure == ClimbMeasure.BarFill ? fill : costume;
}
