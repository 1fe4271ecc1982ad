/*
 * Entry points for airborne and tweened moves. Each returns at once without starting a tween, so
 * the time, delay and ease arguments have no effect.
 */
using System.Numerics;
using Hearth.Tweening;

namespace Ostrel;

public class MovingController
{
    /// <summary>
    /// Takes an airborne index and a height, which the _OnAir variant leaves out.
    /// </summary>
    public void AirborneToUsingiTween(Vector3 targetPos, float delay, int layerMask, int airborneIndex, bool passCollider, float height)
    {
    }

    public void AirborneToUsingiTween_OnAir(Vector3 targetPos, float delay, int layerMask, bool passCollider)
    {
    }

    public void MoveToUsingTween(Vector3 targetPos, float time, float delay, int layerMask, Ease ease, bool passCollider)
    {
    }

    public void MoveUsingTweenForNetPlayer(Vector3 targetPos, float time)
    {
    }
}
