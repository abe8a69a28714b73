/*
 * Checks how a Sequence places its parts in time, runs them and ends them. Parts are appended to
 * the end or inserted at a given time, then Frames plays the whole while captured variables and a
 * journal record what happened. Durations are multiples of the 1/16 s frame, which is why exact
 * equality can be used.
 */
using System.Numerics;

namespace Stage.Tests.Tweening;

public sealed class SequenceTests : TweenTest
{
    [Fact]
    public void Appends_inserts_and_callbacks_keep_their_times_and_order()
    {
        var journal = new List<string>();
        float a = 0f, b = 0f, c = 0f;
        // Resulting times: a runs 0 to 1, b 0 to 0.5, c 0.25 to 0.5, and the gap 1 to 1.5. Inserts
        // leave the end where it is, so the length is 1 + 0.5.
        var s = new Sequence()
            .AppendCallback(() => journal.Add("begin"))
            .Append(Tween.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => journal.Add("a done")))
            .Insert(0f, Tween.To(() => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear).OnPlay(() => journal.Add("b start")))
            .AppendInterval(0.5f)
            .AppendCallback(() => journal.Add("after gap"))
            .Insert(0.25f, Tween.To(() => c, v => c = v, 1f, 0.25f).SetEase(Ease.Linear).OnPlay(() => journal.Add("c start")))
            .InsertCallback(0.75f, () => journal.Add("three quarters"))
            .OnComplete(() => journal.Add("sequence done"));
        Assert.Equal(1.5f, s.Duration());
        Frames(4);
        // At 0.25 s, c has only just been reached and still reads 0.
        Assert.Equal((0.25f, 0.5f, 0f), (a, b, c));
        Frames(4);
        Assert.Equal((0.5f, 1f, 1f), (a, b, c));
        Frames(16);
        // Where times are equal, the order of adding shows: "begin" comes before "b start", both
        // at 0.
        Assert.Equal(["begin", "b start", "c start", "three quarters", "a done", "after gap", "sequence done"], journal);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_part_captures_its_start_when_the_sequence_reaches_it()
    {
        var t = NewTransform();
        var s = new Sequence()
            .Append(Tween.To(() => t.Position.Z, z => t.Position = t.Position with { Z = z }, 2f, 0.25f).SetEase(Ease.Linear))
            .Append(t.TweenMoveX(4f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => t.Position = t.Position with { Y = 3f })
            .Append(Tween.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, 5f, 0.5f).SetEase(Ease.Linear));
        Assert.Equal(1.25f, s.Duration());
        Frames(4);
        Assert.Equal(new Vector3(0f, 0f, 2f), t.Position);
        Frames(12);
        Assert.Equal(new Vector3(4f, 4f, 2f), t.Position);
        Frames(4);
        Assert.Equal(new Vector3(4f, 5f, 2f), t.Position);
    }

    [Fact]
    public void Whole_sequences_loop_and_yoyo_with_their_parts_and_callbacks()
    {
        var value = 0f;
        var calls = 0;
        var nested = new Sequence().Append(Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear));
        var s = new Sequence()
            .AppendCallback(() => calls++)
            .Append(nested)
            .SetLoops(3, LoopType.Yoyo);
        // A loop lasts 8 frames. Frame 4 is halfway up, frame 12 halfway back down, and frame 18
        // is 2 frames into the third loop, hence 0.25. An odd number of yoyo loops ends at the far
        // value, 1.
        Frames(4);
        Assert.Equal(0.5f, value);
        Frames(8);
        Assert.Equal(0.5f, value);
        Frames(6);
        Assert.Equal(0.25f, value);
        Frames(16);
        Assert.Equal(1f, value);
        // The callback at time 0 runs going forwards at the start and when the backward loop passes it.
        Assert.Equal(2, calls);
        Assert.False(s.IsActive);

        var restarts = 0;
        var w = 0f;
        new Sequence()
            .AppendCallback(() => restarts++)
            .Append(Tween.To(() => w, v => w = v, 2f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(3);
        // Loops of 4 frames: after 6 the second is halfway, so the callback has run twice and w is
        // back at 1.
        Frames(6);
        Assert.Equal((2, 1f), (restarts, w));
        Frames(8);
        Assert.Equal((3, 2f), (restarts, w));
    }

    [Fact]
    public void Killing_a_sequence_kills_its_parts_and_started_tweens_cannot_join()
    {
        var value = 0f;
        var part = Tween.To(() => value, v => value = v, 1f, 1f);
        var s = new Sequence().Append(part).SetId("intro");
        // A tween that joined a sequence is not counted beside it.
        Assert.Equal(1, Tween.ActiveCount);
        Frames(2);
        Assert.Equal(1, Tween.Kill("intro"));
        Assert.False(part.IsActive);
        var started = Tween.To(() => value, v => value = v, 1f, 1f);
        // One update is enough to make the tween a started one, which Append refuses.
        Frames(1);
        Assert.Throws<InvalidOperationException>(() => new Sequence().Append(started));
        // The sequence was killed above, so it takes no more parts either.
        Assert.Throws<InvalidOperationException>(() => s.Append(Tween.To(() => value, v => value = v, 1f, 1f)));
    }
}
