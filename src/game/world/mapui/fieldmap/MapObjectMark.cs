using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>
/// What a field map marker or list row stands for. Two marks are equal when they are the same mark, or when both have
/// a map-object row and the rows' ids are equal, so a rebuilt mark of the same row keeps its selection.
/// </summary>
public abstract class MapObjectMark
{
    public UI_FieldMap_Popup.MarkerTypes Type { get; protected set; }

    public MapObjectData? MapObjectData { get; protected set; }

    public abstract SceneObject? MapObjectInstance { get; }

    public abstract Vector3 Position { get; }

    public abstract bool IsValid { get; }

    /// <summary>Players and bots, elite monsters and the rest; none for the relation types and unknown values.</summary>
    public static MapObjectMark? Create(UI_FieldMap_Popup.MarkerTypes type, MapObjectData? row, SceneObject? sceneObject)
    {
        int value = (int)type;
        if (type == UI_FieldMap_Popup.MarkerTypes.EliteMonster)
            return row is null ? null : new MapObjectMark_InstanceDynamic(type, row);
        if (value is 0 or (>= 2 and <= 9) or (>= 14 and <= 18))
            return new MapObjectMark_InstanceStatic(type, row, sceneObject);
        return null;
    }

    public static bool operator ==(MapObjectMark? a, MapObjectMark? b)
    {
        if (ReferenceEquals(a, b))
            return true;
        if (a is null || b is null)
            return false;
        return a.MapObjectData is not null && b.MapObjectData is not null && a.MapObjectData.ID == b.MapObjectData.ID;
    }

    public static bool operator !=(MapObjectMark? a, MapObjectMark? b) => !(a == b);

    public override bool Equals(object? obj) => obj is MapObjectMark other && this == other;

    public override int GetHashCode() => MapObjectData?.ID ?? System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}

/// <summary>A mark of a scene object that stays where it is: an NPC, a portal, a zone, an area.</summary>
public class MapObjectMark_InstanceStatic : MapObjectMark
{
    private readonly SceneObject? m_mapObjectInstance;

    public MapObjectMark_InstanceStatic(UI_FieldMap_Popup.MarkerTypes type, MapObjectData? row, SceneObject? sceneObject)
    {
        Type = type;
        MapObjectData = row;
        m_mapObjectInstance = sceneObject;
    }

    public override SceneObject? MapObjectInstance => m_mapObjectInstance;

    public override Vector3 Position => m_mapObjectInstance.IsAlive() ? m_mapObjectInstance!.Transform.Position : Vector3.Zero;

    public override bool IsValid => m_mapObjectInstance.IsAlive();
}

/// <summary>A mark of a map-object row: it follows the row's spawned monster, or stays at the row while none is spawned.</summary>
public class MapObjectMark_InstanceDynamic : MapObjectMark
{
    public MapObjectMark_InstanceDynamic(UI_FieldMap_Popup.MarkerTypes type, MapObjectData row)
    {
        Type = type;
        MapObjectData = row;
    }

    public override SceneObject? MapObjectInstance => MapObjectData?.m_mapObject.IsAlive() == true ? MapObjectData.m_mapObject : null;

    public override Vector3 Position
    {
        get
        {
            var instance = MapObjectInstance;
            return instance.IsAlive() ? instance!.Transform.Position : MapObjectData?.Position ?? Vector3.Zero;
        }
    }

    public override bool IsValid => true;
}

/// <summary>Another player or a bot; it has no row.</summary>
public class MapObjectMark_Player : MapObjectMark
{
    private readonly LivingObject? m_mapObjectInstance;

    public MapObjectMark_Player(CharacterObject character)
    {
        Type = UI_FieldMap_Popup.MarkerTypes.NetworkPlayer;
        m_mapObjectInstance = character;
    }

    public MapObjectMark_Player(BotObject bot)
    {
        Type = UI_FieldMap_Popup.MarkerTypes.NetworkPlayerPartyMember;
        m_mapObjectInstance = bot;
    }

    public CharacterObject? CharacterObjectInstance => m_mapObjectInstance as CharacterObject;

    public BotObject? BotObjectInstance => m_mapObjectInstance as BotObject;

    public override SceneObject? MapObjectInstance => m_mapObjectInstance.IsAlive() ? m_mapObjectInstance!.SceneObject : null;

    public override Vector3 Position => m_mapObjectInstance.IsAlive() ? m_mapObjectInstance!.Transform.Position : Vector3.Zero;

    public override bool IsValid => m_mapObjectInstance.IsAlive();

    public string Name => m_mapObjectInstance switch
    {
        CharacterObject character when character.IsAlive() => character.CharacterData.CharacterNick,
        BotObject bot when bot.IsAlive() => bot.BotData?.Record?.Name ?? "",
        _ => "",
    };
}
