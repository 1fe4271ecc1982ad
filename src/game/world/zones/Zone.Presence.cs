/*
 * Turns trigger crossings into zone presence. OnTriggerEnter resolves the collider to the local
 * player or a bot and runs the matching enter method; the exit methods are called from outside
 * this class part. Each crossing updates the zone state and sends a region packet, and a player
 * crossing also updates ZoneManager's lists and rejudges the boss battle. The presence flag and
 * each bot's Zone link are kept so that a reconnection can send the entries again.
 */
using Hearth;
using Hearth.Physics;
using Share;

namespace Ostrel;

/// <summary>The player and bots entering the inner trigger and leaving the chase trigger, and what the server hears of it.</summary>
public partial class Zone
{
    public void OnTriggerEnter(Collider other)
    {
        var player = IsPlayerCollider(other);
        if (player.IsAlive())
        {
            OnPlayerEnter(player!);
            return;
        }
        var bot = IsBotCollider(other);
        if (bot.IsAlive())
            OnBotEnter(bot!);
    }

    /// <summary>The local player's character when the collider is its body's.</summary>
    public CharacterObject? IsPlayerCollider(Collider collider)
    {
        var character = OwnerOf(collider).GetComponent<CharacterObject>();
        return character.IsAlive() && ReferenceEquals(character, CharacterManager.Player) ? character : null;
    }

    public BotObject? IsBotCollider(Collider collider) => OwnerOf(collider).GetComponent<BotObject>();

    /// <summary>
    /// A collider on a child part counts for the object that owns its rigid body; one without a
    /// body counts for its own object.
    /// </summary>
    private static SceneObject OwnerOf(Collider collider)
    {
        var body = collider.AttachedBody;
        return body.IsAlive() ? body!.SceneObject : collider.SceneObject;
    }

    public void OnPlayerEnter(CharacterObject player)
    {
        // Player and bots share this state and the latest crossing sets it, so m_isPlayerInZone is
        // the one to ask about the player.
        m_zoneState = ZoneState.CharacterInZone;
        ZoneManager.instance?.AddPlayerZone(this);
        SendRegion(player, E_REGION_ACTION.ENTER);
        // Must be set before OnZoneStateChanged below, which starts no battle while the flag is
        // false.
        m_isPlayerInZone = true;
        m_eventHandler?.EnterZone();
        var quests = QuestManager.instance;
        if (quests.IsAlive() && m_zoneData is { } row)
            quests!.OnEnterZone(row.ID);
        OnZoneStateChanged();
    }

    public void OnBotEnter(BotObject bot)
    {
        m_zoneState = ZoneState.CharacterInZone;
        SendBotRegion(bot, E_REGION_ACTION.ENTER);
        // OnReconnectToServer finds the zone's bots by this link.
        bot.Zone = this;
        m_eventHandler?.EnterZone();
    }

    public void OnPlayerExit(CharacterObject player)
    {
        m_zoneState = ZoneState.None;
        var zones = ZoneManager.instance;
        if (zones.IsAlive())
        {
            zones!.DelPlayerZone(this);
            zones.DelLastBattleZone(this);
        }
        SendRegion(player, E_REGION_ACTION.EXIT);
        // Cleared before the rejudging, so a running battle with a living boss ends within this
        // call.
        m_isPlayerInZone = false;
        OnZoneStateChanged();
    }

    public void OnBotExit(BotObject bot)
    {
        m_zoneState = ZoneState.None;
        SendBotRegion(bot, E_REGION_ACTION.EXIT);
        bot.Zone = null;
    }

    /// <summary>After a reconnection the server hears again of the player and the player's bots standing here.</summary>
    private void OnReconnectToServer()
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        if (m_isPlayerInZone)
            SendRegion(player!, E_REGION_ACTION.ENTER);
        long owner = player!.CharacterData.CharacterNumber;
        // Bots are matched by owner and by zone, whether or not the player stands here too; other
        // owners' bots are skipped.
        foreach (var bot in BotManager.instance.Bots.Values)
            if (bot.IsAlive() && bot.OwnerCharacterNumber == owner && ReferenceEquals(bot.Zone, this))
                SendBotRegion(bot, E_REGION_ACTION.ENTER);
    }

    /// <summary>
    /// The packet needs the row's ID, so a zone without data sends nothing.
    /// </summary>
    private void SendRegion(CharacterObject player, E_REGION_ACTION action)
    {
        if (m_zoneData is { } row)
            PacketFlow.Send_CS_CharacterRegion(player.CharacterData.CharacterNumber, E_REGION_TYPE.ZONE, row.ID, action);
    }

    private void SendBotRegion(BotObject bot, E_REGION_ACTION action)
    {
        if (m_zoneData is { } row)
            PacketFlow.Send_CS_BotRegion(bot.OwnerCharacterNumber, bot.ActorID, E_REGION_TYPE.ZONE, row.ID, action);
    }
}
