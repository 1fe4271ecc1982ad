using Hearth;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>
/// Plays the open, idle and close phases of the listed tweened components of a screen as one sequence, each at its
/// phase's delay. Components on inactive elements, or without a duration for the phase, sit the phase out.
/// </summary>
[Authored]
public class TweenUI_Sequence : Behaviour
{
    public TweenUI[] tweens = [];

    private Sequence? sequence;

    public Sequence? Sequence => sequence;

    public bool IsPlaying => sequence is { IsPlaying: true };

    public Sequence DOOpen()
    {
        if (IsPlaying)
            sequence!.Kill();
        sequence = Build(static t => t.OpenParam, static t => t.DOOpen());
        sequence.OnComplete(() => DOIdle());
        return sequence;
    }

    public Sequence DOIdle()
    {
        if (IsPlaying)
            sequence!.Kill(complete: true);
        sequence = Build(static t => t.IdleParam, static t => t.DOIdle()).SetLoops(-1, LoopType.Yoyo);
        return sequence;
    }

    public Sequence DOClose()
    {
        if (IsPlaying)
            sequence!.Kill();
        sequence = Build(static t => t.CloseParam, static t => t.DOClose());
        return sequence;
    }

    public void Stop() => sequence?.Kill(complete: true);

    private Sequence Build(Func<TweenUI, ITweenParam> phase, Func<TweenUI, Tween> play)
    {
        Sequence built = Tweens.Sequence().SetTarget(this);
        foreach (TweenUI tween in tweens)
        {
            if (!tween.IsAlive() || !tween.SceneObject.ActiveInHierarchy)
                continue;
            ITweenParam param = phase(tween);
            if (param.Duration > 0)
                built.Insert(param.Delay, play(tween));
        }
        return built;
    }

    protected override void OnDestroy() => sequence?.Kill();
}
