using Hearth;
using Share;

namespace Ostrel;

public partial class ConflictManager
{
    private static List<Area>? m_PlayerEnteringAreas;
    private static Area? m_RegisteredConflictAreaInServer;

    /// <summary>The areas the player now stands in, as the area service computed them.</summary>
    public static void UpdatePlayerArea(List<Area> playerEnteringAreas)
    {
        m_PlayerEnteringAreas = playerEnteringAreas;
        CheckPlayerIsInConflictArea();
    }

    /// <summary>
    /// Keeps the server's registration of the player in the conflict area in step with where the player stands, in
    /// every state of a followed conflict; the presence event reports true only before and during the fight.
    /// </summary>
    public static void CheckPlayerIsInConflictArea()
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        var conflictArea = CurrentConflictArea;
        var registered = m_RegisteredConflictAreaInServer;
        bool wasRegistered = registered is not null;
        if (conflictArea is null)
        {
            if (!wasRegistered)
                return;
            SendRegion(player!, registered!, E_REGION_ACTION.EXIT);
            m_RegisteredConflictAreaInServer = null;
            OnPlayerIsInConflictArea(false);
            return;
        }
        bool inArea = m_PlayerEnteringAreas is not null && m_PlayerEnteringAreas.Contains(conflictArea);
        if (!wasRegistered && inArea)
        {
            SendRegion(player!, conflictArea, E_REGION_ACTION.ENTER);
            m_RegisteredConflictAreaInServer = conflictArea;
        }
        else if (wasRegistered && !inArea)
        {
            SendRegion(player!, registered!, E_REGION_ACTION.EXIT);
            m_RegisteredConflictAreaInServer = null;
        }
        var state = CurrentConflictStateType;
        bool shown = inArea && (state is E_CONFLICT_EVENT_STATE.PRE_EVENT or E_CONFLICT_EVENT_STATE.IN_PROGRESS);
        if (shown != wasRegistered)
            OnPlayerIsInConflictArea(shown);
    }

    /// <summary>After a reconnect the server hears again of a registration it has lost.</summary>
    public static void ReregisterPlayerConflictAreaToServer()
    {
        var player = CharacterManager.Player;
        if (m_RegisteredConflictAreaInServer is null || !player.IsAlive())
            return;
        SendRegion(player!, m_RegisteredConflictAreaInServer, E_REGION_ACTION.ENTER);
    }

    /// <summary>The player's report as an event area, then one for each of the player's own bots as an ordinary area.</summary>
    private static void SendRegion(CharacterObject player, Area area, E_REGION_ACTION action)
    {
        long characterNumber = player.CharacterData.CharacterNumber;
        int areaId = area.AreaData?.ID ?? 0;
        PacketFlow.Send_CS_CharacterRegion(characterNumber, E_REGION_TYPE.EVENT_AREA, areaId, action);
        foreach (var bot in BotManager.instance.Bots.Values)
        {
            if (bot.IsAlive() && bot.OwnerCharacterNumber == characterNumber)
                PacketFlow.Send_CS_BotRegion(characterNumber, bot.ActorID, E_REGION_TYPE.AREA, areaId, action);
        }
    }
}
