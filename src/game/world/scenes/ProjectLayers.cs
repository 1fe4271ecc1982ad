using Hearth.Physics;

namespace Ostrel;

/// <summary>
/// The game's physics layers by number. The engine names only layer 0; scene code finds every other layer by its name
/// (the scene manager's role masks, the minimap's ground ray, monster models), so the client names them at start and
/// content places its objects on these numbers.
/// </summary>
public static class ProjectLayers
{
    /// <summary>Water surfaces, which their own reflection and refraction views leave out.</summary>
    public const int Water = 4;
    public const int UI = 5;
    public const int Character = 8;
    public const int Map = 9;
    public const int Monster = SystemDefine.LAYER_MONSTER;
    public const int Map_Object = 11;
    public const int Map_Tree = 12;
    public const int Map_Effect = 13;
    public const int Bot = 14;
    public const int Boss = 15;
    public const int IgnoreAll = 16;
    /// <summary>The small growth on a field's ground: drawn by the cameras that show the field, left out of its water's views.</summary>
    public const int Map_Growth = 17;

    private static readonly (int Layer, string Name)[] s_names =
    [
        (Water, "Water"),
        (UI, "UI"),
        (Character, "Character"),
        (Map, "Map"),
        (Monster, "Monster"),
        (Map_Object, "Map_Object"),
        (Map_Tree, "Map_Tree"),
        (Map_Effect, "Map_Effect"),
        (Bot, "Bot"),
        (Boss, "Boss"),
        (IgnoreAll, "IgnoreAll"),
        (Map_Growth, "Map_Growth"),
    ];

    /// <summary>Names the layers in the engine; done once the engine has started, and again after every reset.</summary>
    public static void Apply()
    {
        foreach (var (layer, name) in s_names)
            Layers.SetName(layer, name);
    }
}
