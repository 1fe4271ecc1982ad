/*
 * Checks how sequences place child tweens and callbacks in time, and how loops, nesting, rewinding
 * and killing act on them. Helpers A and B build linear tweens over the two fields, so a field's
 * value tells how far its child has played. Run advances 0.1 s per frame, and Note records
 * callback names in Calls, whose order the tests compare.
 */
using Hearth.Tweening;

namespace Hearth.Tests.Tweening;

public class SequenceTests : TweenTest
{
    private float m_a;
    private float m_b;

    private Tweener<float> A(float end, float duration) =>
        Tweens.To(() => m_a, v => m_a = v, end, duration).SetEase(Ease.Linear);

    private Tweener<float> B(float end, float duration) =>
        Tweens.To(() => m_b, v => m_b = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void AppendJoinInsertAndIntervalsPlaceTweensInTime()
    {
        var sequence = Tweens.Sequence()
            .Append(A(10f, 1f))
            .Join(B(5f, 0.5f))
            .AppendInterval(0.5f)
            .Append(A(0f, 1f))
            .Insert(0.2f, Tweens.To(() => 0f, _ => Calls.Add("inserted"), 1f, 0f));
        // The join starts with the first move at 0, so the first second holds both; 0.5 s of
        // interval and a 1 s move make 2.5 s. The zero-length insert at 0.2 s adds nothing.
        Assert.Equal(2.5f, sequence.Duration());
        Run(5);
        Assert.Equal((5f, 5f), (MathF.Round(m_a, 3), MathF.Round(m_b, 3)));
        Assert.Equal(["inserted"], Calls);
        // Seventeen frames in all reach 1.7 s, which is 0.2 s into the move from 10 down to 0,
        // hence 8.
        Run(12);
        // The second move read its start (10) when the sequence reached it at 1.5 s.
        Assert.Equal(8f, m_a, 3);
        Run(10);
        Assert.Equal(0f, m_a);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void CallbacksFireAtTheirTimesInEveryLoop()
    {
        var sequence = Tweens.Sequence()
            .AppendCallback(Note("begin"))
            .Append(A(1f, 0.5f))
            .InsertCallback(0.25f, Note("middle"))
            .AppendCallback(Note("end"))
            .SetLoops(2)
            .OnStepComplete(Note("step"))
            .OnComplete(Note("complete"));
        Run(20);
        // One loop lasts 0.5 s and "end" sits exactly on its last moment, so it must fire before
        // the step callback and again in the second loop. Two seconds leave spare time in which a
        // stray repeat would show.
        Assert.Equal(["begin", "middle", "end", "step", "begin", "middle", "end", "step", "complete"], Calls);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void YoyoSequencesPlayBackwardsAndPassCallbacksBothWays()
    {
        Tweens.Sequence().Append(A(10f, 1f)).InsertCallback(0.5f, Note("half")).SetLoops(2, LoopType.Yoyo);
        // At 1.5 s the second pass is halfway back, at 5, and has just met the callback at 0.5 s
        // again from the other side.
        Run(15);
        Assert.Equal(5f, m_a, 3);
        Run(10);
        Assert.Equal(0f, m_a);
        Assert.Equal(["half", "half"], Calls);
    }

    [Fact]
    public void NestedSequencesAndEndlessYoyoChildren()
    {
        var idle = A(10f, 1f).SetLoops(-1, LoopType.Yoyo);
        var inner = Tweens.Sequence().Append(idle);
        var outer = Tweens.Sequence().AppendInterval(0.5f).Append(inner).SetLoops(-1, LoopType.Yoyo);
        // The endless child counts as a single pass of 1 s, which with the 0.5 s interval gives
        // 1.5 s.
        Assert.Equal(1.5f, outer.Duration(includeLoops: false));
        // The checks fall at 1, 2, 2.5 and 4 s. The outer sequence's position is then 1, 1 (going
        // back), 0.5 (the child's start) and 1 (third pass), which gives 5, 5, 0 and 5.
        Run(10);
        Assert.Equal(5f, m_a, 3);
        Run(10);
        Assert.Equal(5f, m_a, 3);
        Run(5);
        Assert.Equal(0f, m_a, 3);
        Run(15);
        Assert.Equal(5f, m_a, 3);
        Assert.True(outer.IsActive);
    }

    [Fact]
    public void AnEmptySequenceCompletes()
    {
        var sequence = Tweens.Sequence().OnComplete(Note("complete"));
        Run(1);
        Assert.Equal(["complete"], Calls);
        Assert.False(sequence.IsActive);
        var delayed = Tweens.Sequence().SetDelay(0.3f).OnComplete(Note("delayed"));
        // After 0.2 s the 0.3 s delay still holds the empty sequence open; after 0.4 s it has run
        // out.
        Run(2);
        Assert.True(delayed.IsActive);
        Run(2);
        Assert.False(delayed.IsActive);
    }

    [Fact]
    public void KillingWithCompletionFinishesEveryChild()
    {
        var sequence = Tweens.Sequence().Append(A(10f, 1f)).Append(B(4f, 1f)).OnComplete(Note("complete")).OnKill(Note("kill"));
        Run(2);
        sequence.Kill(complete: true);
        // At 0.2 s the second child has not begun, yet completion must carry it to its end as
        // well, before the kill callback runs.
        Assert.Equal((10f, 4f), (m_a, m_b));
        Assert.Equal(["complete", "kill"], Calls);
    }

    [Fact]
    public void ChildrenIgnoreTheirOwnControlsAndCannotJoinTwice()
    {
        var child = A(10f, 1f);
        var sequence = Tweens.Sequence().Append(child);
        Tweens.Sequence().Append(child);
        // The second sequence refuses a child that already has a parent and reports it; the child
        // stays with the first one, which still plays it.
        Assert.Contains(Problems, e => e.Message.Contains("cannot be placed"));
        child.Kill();
        child.Pause();
        Run(5);
        Assert.True(child.IsActive);
        Assert.Equal(5f, m_a, 3);
        Assert.True(sequence.IsActive);
        Logged.Clear();
    }

    [Fact]
    public void RewindPutsChildrenBackAndRestartPlaysCallbacksAgain()
    {
        var sequence = Tweens.Sequence().AppendCallback(Note("begin")).Append(A(10f, 1f)).Append(B(2f, 1f)).SetAutoKill(false);
        // At 1.5 s the first move is done and the second is halfway, so the rewind has to undo a
        // finished child and a running one. It plays no callback, which is why "begin" is still
        // listed once.
        Run(15);
        sequence.Rewind();
        Assert.Equal((0f, 0f), (m_a, m_b));
        Assert.Equal(["begin"], Calls);
        sequence.Restart();
        Run(25);
        Assert.Equal((10f, 2f), (m_a, m_b));
        Assert.Equal(["begin", "begin"], Calls);
    }
}
