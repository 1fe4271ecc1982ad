/*
 * Base component for material effects, with separate calls for setup, time, start and destruction,
 * none of which keeps state.
 */
using Hearth;

namespace Ostrel;

public class MaterialEffect : Behaviour
{
    public enum DestroyType
    {
        Self = 0,
        SelfAll = 1,
        Keep = 2,
    }

    /// <summary>
    /// Returns false for every argument, including a null target, so a caller that goes on only
    /// after true stops here.
    /// </summary>
    public bool Init(DestroyType destroyType, bool isReverse, LivingObject? target) => false;

    public void SetTime(float time)
    {
    }

    public void GoStart()
    {
    }

    public void DestroyEffect()
    {
    }
}
