using System.Collections;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Game.SpermRace;

namespace LullabyLane.Game.Flow;

// A baby-raise level's race: the dad scene hands the level over to it, and the egg hands it back.
public sealed partial class GameManager
{
    /// <summary>Seconds between the dad scene's end and the black-out, and between the race showing and the first tap counting.</summary>
    public const float SpermGameDelay = 2f;

    public SpermController? spermController;
    public SpermMovement? spermMovement;

    /// <summary>The race's root, inactive until the race is switched on.</summary>
    public Transform? SpermGame;

    /// <summary>The race is over: the water and the run's own screen, which went away for it, come back with the run.</summary>
    public void OnSpermGameOver()
    {
        Water.OrNull()?.SetActive(true);
        GamePlayScreen.OrNull()?.SetActive(true);
    }

    /// <summary>Switches the level over to the race: a black-out, and under it the race's sky, tutorial and swarm.</summary>
    public void EnableSpermGame() => StartRoutine(SpermGameSteps());

    private IEnumerator SpermGameSteps()
    {
        yield return Wait.Seconds(SpermGameDelay);
        var fader = SceneFader.Instance.OrNull();
        if (fader is null) ShowSpermGame();
        else fader.InSceneFade(ShowSpermGame);
    }

    private void ShowSpermGame()
    {
        spermController.OrNull()?.multiEnv.OrNull()?.Set(1);
        spermController.OrNull()?.SpermTutorial.OrNull()?.SetActive(true);
        Water.OrNull()?.SetActive(false);
        // The race has its own goal; the run's bar and progress would only say nothing is happening.
        GamePlayScreen.OrNull()?.SetActive(false);
        if (SpermGame.IsAlive()) SpermGame!.Object.SetActive(true);
        if (!spermMovement.IsAlive()) return;
        spermMovement!.Reset(CurrentLevel.SpermStartPos);
        CallAfter(SpermGameDelay, () =>
        {
            if (spermMovement.IsAlive()) spermMovement!.flag = false;
        });
    }
}
