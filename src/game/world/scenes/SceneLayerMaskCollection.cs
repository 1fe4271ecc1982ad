using Hearth.Physics;

namespace Ostrel;

/// <summary>
/// The physics layer masks by role, worked out once from the layer names. A name the engine does not know has index
/// -1, which shifted modulo 32 gives bit 31.
/// </summary>
public class SceneLayerMaskCollection
{
    public SceneLayerMaskCollection()
    {
        UI = Bit("UI");
        Map = Bit("Map");
        MapObject = Bit("Map_Object");
        MapCollision = MapObject | Map;
        Character = Bit("Character");
        Bot = Bit("Bot");
        Boss = Bit("Boss");
        NormalMonster = Bit("Monster");
        Monster = NormalMonster | Boss;
        LivingObject = Monster | Character | Bot;
        AllCollision = LivingObject | MapCollision;
        IgnoreAllLayerIndex = Layers.NameToLayer("IgnoreAll");
        LivingObjectAndIgnores = LivingObject | (1 << IgnoreAllLayerIndex);
    }

    public int UI { get; set; }

    public int Map { get; set; }

    public int MapObject { get; set; }

    public int MapCollision { get; set; }

    public int Character { get; set; }

    public int Bot { get; set; }

    public int Boss { get; set; }

    public int NormalMonster { get; set; }

    public int Monster { get; set; }

    public int LivingObject { get; set; }

    public int AllCollision { get; set; }

    /// <summary>A layer index, not a mask.</summary>
    public int IgnoreAllLayerIndex { get; set; }

    public int LivingObjectAndIgnores { get; set; }

    // C# shifts an int by the count modulo 32, so -1 gives bit 31.
    private static int Bit(string layerName) => 1 << Layers.NameToLayer(layerName);
}
