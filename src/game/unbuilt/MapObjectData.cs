/*
 * Describes a placement on a map, with position and angle both fixed at the zero vector.
 */
using System.Numerics;

namespace Ostrel;

public class MapObjectData
{
    public Vector3 Position => Vector3.Zero;

    public Vector3 Angle => Vector3.Zero;

    /// <summary>
    /// The numbers are explicit and not consecutive, so reordering members is harmless but
    /// renumbering changes what stored or sent values mean.
    /// </summary>
    public enum DataType
    {
        StartPos = 2,
        InfiltrationPos = 11,
        FieldBossWarpPos = 13,
    }
}
