/*
 * Checks how tweens end early: through a target, an id, the tween's own handle, or the destruction
 * of the object they act on. The constructor builds one scene object, whose transform and
 * component serve as separate targets. Tests start tweens, advance time with Run in frames of 0.1
 * s, kill, and then compare values, callback counts and the counts that the kill calls return.
 */
using System.Numerics;
using Hearth.Tests.Core;
using Hearth.Tweening;

namespace Hearth.Tests.Tweening;

public class KillTests : TweenTest
{
    private readonly Transform m_transform;
    private readonly Worker m_worker;

    public KillTests()
    {
        m_worker = new SceneObject("Mover").AddComponent<Worker>();
        m_transform = m_worker.Transform;
    }

    [Fact]
    public void AComponentAndItsTransformAreDifferentTargets()
    {
        m_transform.DOMove(new Vector3(10, 0, 0), 1f);
        Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(m_worker);
        // The count of one shows that the transform's own move was not matched, although both
        // targets sit on the same scene object.
        Assert.Equal(1, m_worker.DOKill());
        Assert.True(Tweens.IsTweening(m_transform));
        Assert.Equal(1, m_transform.DOKill());
        Assert.Equal(0, Tweens.ActiveCount());
    }

    [Fact]
    public void KillWithCompletionJumpsToTheEnd()
    {
        var completed = 0;
        m_transform.DOLocalMove(new Vector3(0, 4, 0), 1f).OnComplete(() => completed++);
        Run(2);
        Tweens.Kill(m_transform, complete: true);
        Assert.Equal(new Vector3(0, 4, 0), m_transform.LocalPosition);
        Assert.Equal(1, completed);
        // Ten more frames pass the tween's natural end at 1 s, so a tween that survived the kill
        // would raise the count to two.
        Run(10);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void KillWithoutCompletionStopsWhereItIs()
    {
        var completed = false;
        m_transform.DOLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        Run(3);
        Tweens.Kill(m_transform);
        Run(10);
        // Three frames cover 0.3 s of a linear one-second move to 10, so X stays at 3.
        Assert.Equal(3f, m_transform.LocalPosition.X, 3);
        Assert.False(completed);
    }

    [Fact]
    public void IdsMatchByValue()
    {
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetId("CamPosition");
        Tweens.To(() => value, v => value = v, 1f, 1f).SetId(7);
        // Building a new string gives another instance with equal text, so a match by reference
        // would return 0 here.
        Assert.Equal(1, Tweens.Kill(new string("CamPosition".AsSpan())));
        Assert.Equal(1, Tweens.Kill(7));
        Assert.Equal(0, Tweens.ActiveCount());
    }

    [Fact]
    public void AnEndlessTweenKilledWithCompletionIsOnlyKilled()
    {
        var completed = false;
        var tween = m_transform.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completed = true);
        Run(5);
        tween.Kill(complete: true);
        Assert.False(completed);
        // With endless loops there is no final value to jump to, so X keeps its place at 0.5 s,
        // which is 5.
        Assert.Equal(5f, m_transform.LocalPosition.X, 3);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweens()
    {
        var killed = false;
        m_transform.DOScale(3f, 1f).OnKill(() => killed = true);
        Run(2);
        EngineObject.Destroy(m_worker.SceneObject);
        Run(2);
        Assert.True(killed);
        Assert.Empty(Problems);
    }

    [Fact]
    public void KillingAKilledTweenDoesNothing()
    {
        var kills = 0;
        var tween = m_transform.DOScale(3f, 1f).OnKill(() => kills++);
        tween.Kill();
        tween.Kill(complete: true);
        tween.Complete();
        Assert.Equal(1, kills);
        // No frame has run, so a scale of one proves that neither late call wrote the end value 3.
        Assert.Equal(Vector3.One, m_transform.LocalScale);
    }
}
