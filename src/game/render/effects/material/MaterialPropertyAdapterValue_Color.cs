/*
 * Holds a tweened colour beside a record of the last one pushed, so callers can poll for movement
 * before writing to materials.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>A colour shader value: tweens write <see cref="destinationValue"/>, the adapter pushes it when it moved.</summary>
[Authored]
public struct MaterialPropertyAdapterValue_Color(string name, Color defaultValue) : IMaterialPropertyAdapterValue
{
    [NotAuthored]
    public MaterialPropertyAdapterValue<Color>? propertyValue = new(name, defaultValue);

    public Color destinationValue = defaultValue;

    public readonly MaterialPropertyAdapterValue<Color>? Value => propertyValue;

    /// <summary>
    /// The record starts zeroed, so a nonzero default reads as changed until the first Update.
    /// </summary>
    public readonly bool Changed => propertyValue is not null && destinationValue != propertyValue.currentValue;

    /// <summary>
    /// Follows the last pushed colour, not the destination.
    /// </summary>
    public readonly bool Enabled => propertyValue is not null && propertyValue.defaultValue != propertyValue.currentValue;

    public readonly void ConnectMeshMaterial(SceneObject rootGameObject, List<Material> materialList) =>
        propertyValue?.ConnectMeshMaterial(rootGameObject, materialList);

    public readonly void Update(Material material)
    {
        if (propertyValue is null)
            return;
        // Clears Changed on the first material, so callers test it once before looping over them
        // all.
        propertyValue.currentValue = destinationValue;
        material.SetColor(propertyValue.nameID, destinationValue);
    }
}
