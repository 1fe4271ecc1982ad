using Hearth;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel;

/// <summary>One shader property by name and id, with its default and the value last pushed.</summary>
public class MaterialPropertyAdapterValue<T>(string name, T defaultValue)
{
    public T defaultValue = defaultValue;

    public T? currentValue;

    public string valueName = name;

    public int nameID = Shader.PropertyToID(name);

    /// <summary>Appends the material of every UI graphic under the object that has one.</summary>
    public void ConnectMeshMaterial(SceneObject rootGameObject, List<Material> materialList)
    {
        foreach (var graphic in rootGameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            if (graphic.Material is Material material)
                materialList.Add(material);
        }
    }

    /// <summary>
    /// Appends every material of every renderer of kind TRenderer under the object, in order. Each renderer is given
    /// copies of its own first, so one model's values never reach another that shares its materials.
    /// </summary>
    public void ConnectMeshMaterial<TRenderer>(SceneObject rootGameObject, List<Material> materialList) where TRenderer : Renderer
    {
        foreach (var renderer in rootGameObject.GetComponentsInChildren<TRenderer>(includeInactive: true))
            materialList.AddRange(renderer.Materials);
    }
}
