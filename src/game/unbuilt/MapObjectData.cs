namespace Ostrel;

public class MapObjectData
{
    public float Angle => 0f;
}
