/*
 * Holds the tween pass to zero allocation under a mixed load of 600 tweens. Creating objects,
 * closures and tweens does allocate, so it happens before the measurement, followed by a few
 * warm-up frames. Then only the pass itself runs inside Allocations.AssertNone, while some tweens
 * leave their delay and others end.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Tests.Support;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Engine.Tests.Tweening;

public class TweenAllocationTests : Fixture
{
    [Fact]
    public void The_tween_pass_allocates_nothing_in_steady_state_nor_when_tweens_end()
    {
        var colors = new Color[100];
        for (int i = 0; i < 600; i++)
        {
            var t = World.CreateObject("o").Transform;
            // A fresh local for each turn: closures over i would share one variable and see its
            // final value.
            int k = i % colors.Length;
            switch (i % 6)
            {
                case 0: World.Tweens.To(t, () => colors[k], c => colors[k] = c, Color.White, 5f).SetLoops(-1, LoopType.Yoyo); break;
                // Durations run from 0.201 to 0.795 s, so tweens end in each of the three measured
                // windows.
                case 1: t.Move(new Vector3(5, 1, 2), 0.2f + i * 0.001f).SetEase(Ease.InOutBack); break; // these end while measured
                case 2: t.Rotate(new Vector3(0, 720, 0), 5f, RotateMode.FastBeyond360).SetDelay(0.3f); break;
                case 3: t.Path(new[] { Vector3.UnitX, Vector3.One, new Vector3(3, 2, 1) }, 5f, PathType.CatmullRom).SetLookAt(); break;
                case 4: t.LocalJump(Vector3.One, 1f, 3, 5f).SetLoops(4, LoopType.Incremental); break;
                default: t.ShakePosition(5f, 0.3f); break;
            }
        }
        Host.Step(3);

        Allocations.AssertNone(() =>
        {
            for (int i = 0; i < 20; i++) World.Tweens.Update(); // each pass repeats the last frame's time
        });
        // 3 warm-up frames and 3 windows of 20 passes make 1.05 s. By then the 100 moves are over
        // and the other 500 tweens still run.
        Assert.Equal(500, World.Tweens.ActiveCount);
    }
}
