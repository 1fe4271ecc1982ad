using System.Numerics;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>One realm-conflict effect placed on a map, shown in the phase its type names.</summary>
[Table(true, "_Conflict", "MapDataTables")]
public class ConflictObjectData
{
    public enum ConflictObjectType
    {
        None = 0,
        AreaEffect = 1,
        BaseEffect = 2,
        BossPreEffect = 3,
        BossEffect = 4,
    }

    private SceneObject? m_ConflictObject;

    [CSVFieldInfo("ID", IsPrimaryKey = true)]
    public int ID { get; set; }

    /// <summary>It gives way to the ground point below it when the object is placed.</summary>
    [CSVFieldInfo("Position", SpecialDataType = SpecialDataTypes.VECTOR3_POSY_TWO_DECIMAL_PLACES)]
    public Vector3 Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    [CSVFieldInfo("Rotation", SpecialDataType = SpecialDataTypes.VECTOR3_POSY_TWO_DECIMAL_PLACES)]
    public Vector3 Rotation { get; set; }

    [CSVFieldInfo("Scale", SpecialDataType = SpecialDataTypes.VECTOR3_POSY_TWO_DECIMAL_PLACES)]
    public Vector3 Scale { get; set; }

    [CSVFieldInfo("Type", SpecialDataType = SpecialDataTypes.ENUM_SAVE_TO_STRING)]
    public ConflictObjectType Type { get; set; }

    /// <summary>The area of the map the object belongs to.</summary>
    [CSVFieldInfo("AreaID", FKPath = typeof(AreaData))]
    public int AreaID { get; set; }

    /// <summary>The effect shown, by the name the effect service knows it by.</summary>
    [CSVFieldInfo("EffectPrefabName")]
    public string EffectPrefabName { get; set; } = "";

    /// <summary>The placed object, once there is one.</summary>
    public SceneObject? ConflictObject => m_ConflictObject;

    public void SetConflictObject(SceneObject? conflictObject) => m_ConflictObject = conflictObject;

    /// <summary>The effect the object shows in this phase of the conflict; null when it shows none.</summary>
    public string? GetNeedEffectPrefabName(E_FIELD_CONFLICT conflictType, E_CONFLICT_EVENT_STATE conflictState) =>
        NeedToEnableWithConflictType(conflictType) && NeedToEnableWithConflictState(conflictState) ? EffectPrefabName : null;

    public bool NeedToEnableWithConflictType(E_FIELD_CONFLICT conflictType) => Type switch
    {
        ConflictObjectType.AreaEffect => conflictType == E_FIELD_CONFLICT.AREA_CONQUEST,
        ConflictObjectType.BaseEffect => conflictType is E_FIELD_CONFLICT.BASE_CONQUEST or E_FIELD_CONFLICT.BASE_CONQUEST2,
        ConflictObjectType.BossPreEffect or ConflictObjectType.BossEffect => true,
        _ => false,
    };

    /// <summary>The boss effects need a realm winner, as the conflict manager holds it.</summary>
    public bool NeedToEnableWithConflictState(E_CONFLICT_EVENT_STATE conflictState) => Type switch
    {
        ConflictObjectType.AreaEffect or ConflictObjectType.BaseEffect => conflictState == E_CONFLICT_EVENT_STATE.IN_PROGRESS,
        ConflictObjectType.BossPreEffect => conflictState == E_CONFLICT_EVENT_STATE.POST_PLAY_READY
            && ConflictProcess.IsRealmWinner(ConflictManager.CurrentWinningRealm),
        ConflictObjectType.BossEffect => conflictState == E_CONFLICT_EVENT_STATE.POST_PLAY_TIME
            && ConflictProcess.IsRealmWinner(ConflictManager.CurrentWinningRealm),
        _ => false,
    };
}
