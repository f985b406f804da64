using System.Collections;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Endings;

/// <summary>
/// The staircase of the stairs ending: its steps coloured bottom to top along a gradient, and the fold that brings every
/// step above a height down to it, so the grown baby and its partner have a level way to the door.
/// </summary>
public sealed class Stairs : Component
{
    /// <summary>Above where the climb stopped, steps come down to this much below the fold's height; the top step stays this much higher.</summary>
    public const float TopStepRise = 0.15f;

    /// <summary>Fold heights above the staircase's foot by the step the climb stopped after: 1, 2, and any other.</summary>
    public static readonly float[] DoorHeights = [1.3f, 3.2f, 5.7f];

    public stairsData[] Data = [];

    /// <summary>The steps, bottom first; the last is the top step.</summary>
    public Transform[] all = [];

    public Track.Obstacles.SetColor[] _setColors = [];

    /// <summary>Colours from the bottom step (0) to the top (1).</summary>
    public Gradient col = new();

    /// <summary>The ramp in front of the door, brought to the height of the fold.</summary>
    public SceneObject? DoorRamp;

    /// <summary>Local heights of the door ramp for a stop after step 1, after step 2, and after any other.</summary>
    public float[] DoorYPos = [0f, 0f, 0f];

    public void AssignValues()
    {
        Data = new stairsData[all.Length];
        for (int j = 0; j < all.Length; j++)
        {
            var setter = j < _setColors.Length ? _setColors[j] : null;
            Data[j] = new stairsData { obj = all[j].Object, _color = setter };
            if (setter is null) continue;
            setter.color = col.Evaluate((float)j / all.Length);
            setter.Set();
        }
    }

    public void Fold(float height) => StartRoutine(FoldStairs(height));

    public void Fold(int Index) => StartRoutine(Handler_Stairs_Door(Index));

    /// <summary>The fold for a stop after step <paramref name="Index"/>: the door ramp jumps to its height, then the steps come down.</summary>
    public IEnumerator Handler_Stairs_Door(int Index)
    {
        int row = Index switch { 1 => 0, 2 => 1, _ => 2 };
        if (DoorRamp.IsAlive() && row < DoorYPos.Length)
        {
            var p = DoorRamp!.Transform.LocalPosition;
            DoorRamp.Transform.LocalPosition = new Vector3(p.X, DoorYPos[row], p.Z);
        }
        return FoldStairs(Transform.Position.Y + DoorHeights[row]);
    }

    /// <summary>Over one second, every step above <paramref name="height"/> less the rise comes down to it; the top step stops the rise higher.</summary>
    public IEnumerator FoldStairs(float height)
    {
        float level = height - TopStepRise;
        foreach (var step in Data)
            if (step.obj.IsAlive()) step.InitHeight = step.obj!.Transform.Position.Y;
        float t = 0f;
        while (true)
        {
            t += World.Time.DeltaTime;
            float s = Math.Clamp(t, 0f, 1f);
            for (int j = 0; j < Data.Length; j++)
            {
                var step = Data[j];
                if (!step.obj.IsAlive() || step.InitHeight <= level) continue;
                float goal = j == Data.Length - 1 ? level + TopStepRise : level;
                var p = step.obj!.Transform.Position;
                step.obj.Transform.Position = new Vector3(p.X, step.InitHeight + (goal - step.InitHeight) * s, p.Z);
            }
            yield return null;
            if (t >= 1f) yield break;
        }
    }
}
