/*
 * Reports the monster and map collision masks as 0, with no layer bits set.
 */
namespace Ostrel;

public class SceneLayerMaskCollection
{
    public int Monster => 0;

    public int MapCollision => 0;
}
