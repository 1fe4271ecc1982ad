namespace Hearth.Tweening;

/// <summary>Killed recyclable tweens of one kind, waiting to be handed out again.</summary>
internal static class TweenPool<T> where T : Tween, IPooledTween<T>
{
    private static readonly Stack<T> s_free = new();

    public static T Get() => s_free.Count > 0 ? s_free.Pop() : T.Create();

    public static void Return(T tween)
    {
        tween.Clear();
        s_free.Push(tween);
    }

    public static void Clear() => s_free.Clear();
}
