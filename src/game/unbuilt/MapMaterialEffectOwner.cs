/*
 * Component that offers typed iteration over material effects; the action passed in is never
 * invoked.
 */
using Hearth;

namespace Ostrel;

public class MapMaterialEffectOwner : Behaviour
{
    /// <summary>
    /// The constraint lets the action use MaterialEffect members such as SetTime without a cast.
    /// </summary>
    public void Iterate<TMaterialEffect>(Action<TMaterialEffect> action) where TMaterialEffect : MaterialEffect
    {
    }
}
