/*
 * Answers static queries about the field conflict around the player. With no area, not in a
 * conflict and zero seconds left, callers see an idle state, and the load, clear and register
 * calls do not alter it.
 */
using Share;

namespace Ostrel;

public class ConflictManager
{
    public static bool IsPlayerInConflictArea() => false;

    public static void UpdatePlayerArea(List<Area> areas)
    {
    }

    public static void ReregisterPlayerConflictAreaToServer()
    {
    }

    public static void Clear()
    {
    }

    public static void ClearConflictObjects()
    {
    }

    public static void LoadConflictObjects(SceneData sceneData)
    {
    }

    public static bool IsConflictBossEnabled => false;

    public static float CurrentRemainSeconds => 0;

    /// <summary>
    /// The empty accessors discard handlers, so read CurrentEventState to learn the state.
    /// </summary>
    public static event Action<E_FIELD_CONFLICT, E_CONFLICT_EVENT_STATE>? OnConflictStateChanaged { add { } remove { } }

    public static event Action<bool>? OnPlayerIsInConflictArea { add { } remove { } }

    /// <summary>
    /// One instance, made when the type initialises and shared by all readers; the property itself
    /// cannot be reassigned.
    /// </summary>
    public static SourceValue<float> UIHeight { get; } = new(0f);

    /// <summary>
    /// Returns the enum's zero value, whatever its name, while CurrentConflictStateType returns
    /// NONE by name.
    /// </summary>
    public static E_CONFLICT_EVENT_STATE CurrentEventState => default;

    public static E_REALM CurrentWinningRealm => default;

    public static E_CONFLICT_EVENT_STATE CurrentConflictStateType => E_CONFLICT_EVENT_STATE.NONE;

    public static E_FIELD_CONFLICT CurrentConflictType => default;

    public static Area? CurrentConflictArea => null;
}
