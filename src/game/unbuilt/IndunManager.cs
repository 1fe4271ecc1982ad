/*
 * Remembers how the last dungeon entry was made and what state the dungeon is in. DungeonState is
 * a plain property, so assigning it raises no event.
 */
namespace Ostrel;

public class IndunManager : Singleton<IndunManager>
{
    /// <summary>
    /// The callback may be null and is not invoked.
    /// </summary>
    public void Reserve_IndunInfo_OpenDungeonUIPage(Action? OnSC_IndunInfoCompleted)
    {
    }

    public DungeonProgressState DungeonState { get; set; }

    public event Action<DungeonProgressState>? OnDungeonStateChangedEvent { add { } remove { } }

    public IndunEntryType LastEntryType { get; set; }

    /// <summary>
    /// Holds an entry method, not a bool; without the initialiser it would start as
    /// BY_UI_INTERACTION, the enum's 0.
    /// </summary>
    public IndunEnterMethod IsLastEntryPortal { get; set; } = IndunEnterMethod.BY_GAMEFIELD_PORTAL;

    public bool IsCallByQuestUI { get; set; }

    public bool IsEliteDungeon => false;

    public void Reserve_IndunInfo_OpenDungeonEnterUI(int mapIndex, MapObjectData? mapObjectData)
    {
    }
}
