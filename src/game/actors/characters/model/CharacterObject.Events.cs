/*
 * Turns reports about a character into server packets, on-screen alerts and field chat. The
 * handlers run for any character, so those that concern the local player compare against
 * CharacterManager.Player or the character type first. The overrides call their base handler
 * before adding their own effects. Revenge alerts pass through InRevengeList, which decides
 * whether this character is a target, and ShowRevengeAlert, which displays the text. Interface and
 * chat objects may be absent, in which case their output is dropped.
 */
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>What happens to a character in play: area changes, hits, deaths, appearing and leaving.</summary>
public partial class CharacterObject
{
    /// <summary>
    /// In these formats {0} becomes the name of the character the event happened to, which is the
    /// revenge target and not the local player.
    /// </summary>
    public const string REVENGE_KILLED_ALERT = "복수 대상 {0}처치!";
    public const string REVENGE_INTRUDER_ALERT = "복수 대상 {0} 침입!";
    public const string REVENGE_SEEN_ALERT = "복수 대상 {0} 확인!";
    public const string REVENGE_FLED_ALERT = "복수 대상 {0} 도망!";

    public const float REVENGE_KILLED_ALERT_SECONDS = 3.0f;
    public const float REVENGE_NOTICE_ALERT_SECONDS = 1.0f;

    /// <summary>
    /// Keys into ClientConfigDataTable: the first is read as a whole-number percentage, the two
    /// delays as fractional seconds.
    /// </summary>
    public const string CRISIS_DAMAGE_CONFIG = "CrisisConditionDamageOver";
    public const string KILL_CHAT_DELAY_CONFIG = "KillChatMessageSendDelay";
    public const string DEAD_CHAT_DELAY_CONFIG = "DeadChatMessageSendDelay";

    /// <summary>
    /// The area entrance reports the area the character now stands in. The local player tells the server of the
    /// areas it leaves and enters, for itself and its bots, but only once the server has placed it.
    /// </summary>
    public void OnAreaChanged(int newAreaID)
    {
        // Kept before the field is overwritten, because the exit packet needs the area being left.
        int oldAreaID = m_areaID;
        m_areaID = newAreaID;
        var areas = AreaManager.instance;
        var area = areas.IsAlive() ? areas!.GetArea(newAreaID) : null;
        IsInCamp = AreaManager.IsCamp(area, Realm);
        var controller = m_Controllers?.NController;
        if (this == CharacterManager.Player && controller.IsAlive() && controller.m_serverPosInit)
        {
            // An id of -1 means no area and sends nothing. Going from area 3 to 5 sends EXIT 3 and
            // then ENTER 5, while coming from -1 sends only the ENTER.
            if (oldAreaID != -1)
                SendRegion(oldAreaID, E_REGION_ACTION.EXIT);
            if (newAreaID != -1)
                SendRegion(newAreaID, E_REGION_ACTION.ENTER);
            OnAreaChangedEvent(this, area);
            controller.OnAreaChanged(area);
            if (IsInCamp)
                UserDataStorage.BattleInfo.ResetRevivePanelty();
        }
        // Stands outside the local player check, so other characters refresh as well, and comes
        // after IsInCamp has its new value.
        m_Controllers?.BattleStateController?.RefreshBattleState(false);
    }

    /// <summary>
    /// Sends the character's own packet first, then one for each living bot whose owner number
    /// matches; a bot's packet carries the owner's number together with the bot's actor id.
    /// </summary>
    private void SendRegion(int areaID, E_REGION_ACTION action)
    {
        long characterNumber = CharacterData.CharacterNumber;
        PacketFlow.Send_CS_CharacterRegion(characterNumber, E_REGION_TYPE.AREA, areaID, action);
        foreach (var bot in BotManager.instance.Bots.Values)
            if (bot.IsAlive() && bot.OwnerCharacterNumber == characterNumber)
                PacketFlow.Send_CS_BotRegion(characterNumber, bot.ActorID, E_REGION_TYPE.AREA, areaID, action);
    }

    /// <summary>A character's blow ends a return to town; the local player also watches for heavy blows and its attacker.</summary>
    public override void OnHit(LivingObject? attackerObject, float damage)
    {
        base.OnHit(attackerObject, damage);
        // Applies to whichever character was hit, but only a living character as attacker counts;
        // other living objects leave the return running.
        if (attackerObject is CharacterObject && attackerObject.IsAlive())
            m_Controllers?.ReturnController?.EndReturn(true);
        if (m_characterType != CharacterTypes.Player)
            return;
        if (damage > CrisisDamage())
        {
            var ui = UIManager.instance;
            if (ui.IsAlive())
                ui.FlashWarning(false);
        }
        if (attackerObject.IsAlive() && attackerObject.LivingObjectType == LivingObjectTypes.Character
            && m_Controllers?.NController is PlayerController player && player.IsAlive())
            player.SetTopPriorityTargetPlayer(attackerObject);
    }

    // The configured percentage of the player's maximum health above which a blow flashes the warning.
    private float CrisisDamage()
    {
        int percent = Singleton<ClientConfigDataTable>.instance.Get(CRISIS_DAMAGE_CONFIG)?.IntValue ?? 0;
        // Dividing by 100f keeps the fraction, which whole-number division would lose. With 50
        // percent and 2000 maximum health the limit is 1000; the comparison in OnHit is strict, so
        // a blow of exactly 1000 does not flash and 1001 does.
        return percent / 100f * CharacterData.MaxHealth.Value;
    }

    public override void OnDead(LivingObject? killerObject)
    {
        base.OnDead(killerObject);
        // An actor id of 0 records a death without a living killer object.
        m_KillerActorID = killerObject.IsAlive() ? killerObject.ActorID : 0;
        if (killerObject is CharacterObject killer && killer.IsAlive())
        {
            ShowDeadAlert(killer);
            SendPkChatMessage(killer);
        }
        var ui = UIManager.instance;
        var guide = ui.IsAlive() ? ui.TargetingGuide : null;
        // The targeting guide hears of the death whoever caused it, unlike the alert and the chat,
        // which need a character as killer.
        if (guide.IsAlive())
            guide.OnDead(this);
    }

    private void ShowDeadAlert(CharacterObject killer)
    {
        // This object is the victim: the alert needs the local player as killer and the victim on
        // the revenge list.
        if (killer == CharacterManager.Player && InRevengeList())
            ShowRevengeAlert(REVENGE_KILLED_ALERT, REVENGE_KILLED_ALERT_SECONDS);
    }

    /// <summary>The local player's kill or death goes to the field chat after the configured delay.</summary>
    public void SendPkChatMessage(LivingObject killerObject)
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        PkMessageData.MessageType type;
        int messageIndex;
        string delayKey;
        // The killer is tested first, so a local player who is recorded as their own killer sends
        // the kill message. Fights between other characters send nothing.
        if (killerObject == player)
            (type, messageIndex, delayKey) = (PkMessageData.MessageType.Kill, UserDataStorage.AccountLocalInfo.KillMessageIndex, KILL_CHAT_DELAY_CONFIG);
        else if (this == player)
            (type, messageIndex, delayKey) = (PkMessageData.MessageType.Dead, UserDataStorage.AccountLocalInfo.DeadMessageIndex, DEAD_CHAT_DELAY_CONFIG);
        else
            return;
        // The text is chosen now, by the local player's class and saved message index, so changing
        // the setting during the delay does not alter it. A missing delay entry counts as 0
        // seconds.
        string message = Singleton<PkMessageDataTable>.instance.GetMessage(player.CharacterData.CharacterTableIndex, type, messageIndex);
        float delay = Singleton<ClientConfigDataTable>.instance.Get(delayKey)?.FloatValue ?? 0f;
        StartTask(WaitThen(delay, () => SendFieldChat(message)));
    }

    private static void SendFieldChat(string message)
    {
        var chat = NetworkManager.instance?.chatDevice;
        chat?.SendChatMessage(ChatMessage.Create(ChatChannelType.Field, message, E_CHAT_MSG_HOW_TYPE.PVP_KILL));
    }

    /// <summary>A revenge target coming into view is announced, as an intruder where its realm may not enter.</summary>
    public override void OnSpawn()
    {
        base.OnSpawn();
        if (!InRevengeList())
            return;
        var scenes = SceneManager.instance;
        // NONE stands for a scene without a realm limit and is also the fallback when the scene
        // manager or its data is absent; the target is then announced as seen.
        E_REALM canEnter = scenes.IsAlive() ? scenes.m_curSceneData?.CanEnterRealm ?? E_REALM.NONE : E_REALM.NONE;
        if (canEnter != E_REALM.NONE && canEnter != Realm)
        {
            var player = CharacterManager.Player;
            // A local player of the target's realm is just as foreign to this map, so no alert
            // appears at all, not even the one for a sighting.
            if (player.IsAlive() && player.Realm == Realm)
                return;
            ShowRevengeAlert(REVENGE_INTRUDER_ALERT, REVENGE_NOTICE_ALERT_SECONDS);
            return;
        }
        ShowRevengeAlert(REVENGE_SEEN_ALERT, REVENGE_NOTICE_ALERT_SECONDS);
    }

    public override void OnLeave()
    {
        base.OnLeave();
        if (InRevengeList())
            ShowRevengeAlert(REVENGE_FLED_ALERT, REVENGE_NOTICE_ALERT_SECONDS);
    }

    private bool InRevengeList() => UserDataStorage.RevengeInfo.Value.IsInMemory(CharacterData.CharacterNumber);

    private void ShowRevengeAlert(string format, float seconds)
    {
        var ui = UIManager.instance;
        var alert = ui.IsAlive() ? ui.uiTopAlertWindow : null;
        if (alert.IsAlive())
            alert.ShowAlert(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, Name), seconds);
    }
}
