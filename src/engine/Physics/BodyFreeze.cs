/*
 * Combinable flags selecting which position and rotation axes to freeze, one bit per axis.
 */
namespace Hearth.Physics;

[Flags]
public enum BodyFreeze
{
    None = 0,
    /// <summary>
    /// Axis bits start at 2, so the value 1 names no axis.
    /// </summary>
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezeRotationX = 1 << 4,
    FreezeRotationY = 1 << 5,
    FreezeRotationZ = 1 << 6,
    /// <summary>
    /// 2 | 4 | 8 = 14; with rotation's 112, FreezeAll is 126.
    /// </summary>
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}
