namespace Hearth.Tweening;

/// <summary>A kind of tween that the pools make; only the engine makes tweens, so their constructors stay hidden.</summary>
internal interface IPooledTween<TSelf> where TSelf : Tween
{
    static abstract TSelf Create();
}
