namespace Ostrel.DataTypes;

/// <summary>Which sprite container holds a sprite.</summary>
[Table("TBL_SPRITE_CONTAINER")]
public class SpriteContainerData
{
    [CSVFieldInfo("sprite_name")]
    public string SpriteName { get; set; } = "";

    [CSVFieldInfo("container_name")]
    public string ContainerName { get; set; } = "";
}
