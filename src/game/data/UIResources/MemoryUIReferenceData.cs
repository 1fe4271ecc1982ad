using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The textures a UI layout shows: '$'-separated pairs of texture name and child path (empty for the root).</summary>
[Table("TBL_MEMORY_UI_REFERENCE")]
public class MemoryUIReferenceData
{
    [CSVFieldInfo("text_prefab")]
    public string PrefabName { get; set; } = "";

    [CSVFieldInfo("text_sprite_list")]
    public string SpriteList { get; set; } = "";
}
