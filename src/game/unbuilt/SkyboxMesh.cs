/*
 * Names two skybox shapes, with Sphere as the default value.
 */
namespace Ostrel;

public class SkyboxMesh
{
    public enum Shape
    {
        Sphere = 0,
        Cube = 1,
    }
}
