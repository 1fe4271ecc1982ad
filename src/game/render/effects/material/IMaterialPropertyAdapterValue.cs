using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>A shader value that an adapter pushes: whether it moved, whether it is away from its default, where it goes.</summary>
public interface IMaterialPropertyAdapterValue
{
    bool Changed { get; }

    bool Enabled { get; }

    void ConnectMeshMaterial(SceneObject rootGameObject, List<Material> materialList);

    void Update(Material material);
}
