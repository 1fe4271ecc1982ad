/*
 * Calls DOOpen on the TweenUI_Sequence beside it, either on each enable or at Start, and then sets
 * how the returned sequence repeats.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>Starts the sequence of its own element by itself, once or looping.</summary>
[Authored]
public class TweenUI_SequencePlayer : Behaviour
{
    public enum PlayType
    {
        OnEnable = 0,
        Start = 1,
    }

    /// <summary>
    /// Hides the tweening library's enum of the same name inside this class, hence the full names
    /// in Play.
    /// </summary>
    public enum LoopType
    {
        None = 0,
        Restart = 1,
        Yoyo = 2,
    }

    public PlayType playType;
    public LoopType loopType;

    private TweenUI_Sequence? uiTweener;

    protected override void OnCreate() => uiTweener = GetComponent<TweenUI_Sequence>();

    protected override void OnEnable()
    {
        if (playType == PlayType.OnEnable)
            Play();
    }

    protected override void Start()
    {
        if (playType == PlayType.Start)
            Play();
    }

    public void Play()
    {
        if (!uiTweener.IsAlive())
            return;
        Sequence sequence = uiTweener.DOOpen();
        // None keeps the completion callback set by DOOpen, which goes on to idle. The looping
        // modes pass null in its place and repeat the open phase itself.
        switch (loopType)
        {
            case LoopType.Restart:
                sequence.OnComplete(null).SetLoops(-1, Hearth.Tweening.LoopType.Restart);
                break;
            case LoopType.Yoyo:
                sequence.OnComplete(null).SetLoops(-1, Hearth.Tweening.LoopType.Yoyo);
                break;
        }
    }
}
