/*
 * Carries lens, shape and clipping settings as public fields, which UpdateParam does not read. The
 * float fields start at 0.
 */
using Hearth;

namespace Ostrel;

public class CubemapGenerator : Behaviour
{
    public float radius;
    public float forcalDistance;
    public float forcalSize;
    public float aperture;
    public SkyboxMesh.Shape shape;
    public float nearClipFactor;

    public void UpdateParam()
    {
    }
}
