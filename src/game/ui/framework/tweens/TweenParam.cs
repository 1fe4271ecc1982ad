using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>A value with the duration, delay and ease of the tween that reaches it.</summary>
[Authored]
public class TweenParam<T>
{
    public float Duration = 1;
    public float Delay;
    public Ease Ease = Ease.Linear;
    public T? Value;
}
