/*
 * Guards the running cost of tweens: once a large mixed set is under way, further frames must
 * allocate no managed memory. It starts endless tweens of several kinds on 200 transforms, lets
 * them warm up, then compares the thread's allocation counter before and after 60 frames.
 */
using System.Numerics;

namespace Stage.Tests.Tweening;

public sealed class TweenCostTests : TweenTest
{
    [Fact]
    public void A_steady_frame_of_many_running_tweens_allocates_nothing()
    {
        var material = new Material();
        material.TweenColor(Color.Black, Material.ColorProperty, 1f).SetLoops(-1, LoopType.Yoyo);
        for (var i = 0; i < 200; i++)
        {
            var t = NewTransform($"Item {i}", new Vector3(i, 0f, 0f));
            // Durations from 0.5 to 0.9 s spread the turning points over different frames.
            t.TweenMoveX(i + 2f, 0.5f + (i % 5 * 0.1f)).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            t.TweenLocalRotate(new Vector3(0f, 360f, 0f), 2f, RotateMode.Full).SetLoops(-1).SetEase(Ease.Linear);
            t.TweenBlendableRotateBy(new Vector3(0f, 0f, 10f), 0.3f).SetLoops(-1, LoopType.Yoyo);
            t.TweenPath([new(i, 1f, 1f), new(i + 1f, 0f, 2f), new(i, 0f, 0f)], 1f, PathType.CatmullRom).SetLookAhead(0.05f).SetLoops(-1);
            new Sequence()
                .Append(t.TweenPunchScale(new Vector3(0.2f), 0.4f))
                .AppendInterval(0.1f)
                .AppendCallback(static () => { })
                .Insert(0f, Tween.Float(0f, 1f, 0.2f, static _ => { }))
                .SetLoops(-1, LoopType.Yoyo)
                .SetUnscaled();
        }
        // 40 frames are 2.5 s, longer than the slowest loop of 2 s, so first-time loop work falls
        // before the measurement.
        Frames(40);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Five per transform (move, two rotations, path, sequence) times 200, plus the material's.
        // The punch and the float count as part of their sequence.
        Assert.Equal(1001, Tween.ActiveCount);
    }
}
