using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.SpermRace;

namespace LullabyLane.Game.LevelKinds.BabyRaise;

/// <summary>
/// How a baby-raise level opens: the dad scene on a lane before the ramp, where every sub-level's mother now starts,
/// and the little swimmers' race it leads into, each sub-level with its course.
/// </summary>
public static class BabyRaiseOpening
{
    public static void Build(GameManager level, SceneObject canvas)
    {
        var course = RaceSet.Build(level.World, level, canvas);
        DadSet.Build(level.World, level);
        for (int i = 0; i < level.Levels.Count; i++)
        {
            var sub = level.Levels[i];
            sub.SpermLvlPath = RaceSet.CoursePath(i);
            sub.SpermParent = course;
            sub.SpermStartPos = course.Find("Start");
            var start = sub.StartingPosition.LocalPosition;
            sub.StartingPosition.LocalPosition = new Vector3(start.X, start.Y, DadSet.MotherStart);
        }
    }
}
