using Hearth;
namespace Ostrel;

/// <summary>What a character model is made of: the names of its parts and, once built, the part objects.</summary>
public class LivingObjectAppearanceData_Character
{
    public CharacterPartsGameObjectInformation? PartGameObjectInfo { get; set; }

    public CharacterPartsPrefabNameInfo PartNameInfo { get; set; } = new();

    /// <summary>The folder of the class's model templates: "Character/Prefab/" + the class's template name + "/".</summary>
    public string BasePrefabPath { get; set; } = "";
}
