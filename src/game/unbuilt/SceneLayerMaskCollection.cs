namespace Ostrel;

public class SceneLayerMaskCollection
{
    public int Monster => 0;
}
