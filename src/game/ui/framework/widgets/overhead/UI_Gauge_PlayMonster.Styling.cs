/*
 * Fills one gauge slot per call: UpdateUIGauge pairs gauge i with target i, hides it if there is
 * no target or the target is behind the camera, and otherwise places it. It then hands over to a
 * styling method for the target's kind, which sets health, name and title before choosing colours
 * by party, realm and relation to the player. The depth stored on the way is what SeparateGauges
 * later sorts by, so that method must run after the slots are updated. Gauges are reused between
 * targets, so each style has to overwrite what the last one left.
 */
using Hearth;
using Hearth.Rendering;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>Placing and styling one pooled gauge for its target, by the target's kind, realm and party.</summary>
public partial class UI_Gauge_PlayMonster
{
    /// <summary>
    /// Prefixes for the breadcrumbs. StyleBot uses the monster one too, so that prefix alone
    /// doesn't tell a bot from a monster.
    /// </summary>
    private const string MONSTER_CRUMB = "[UI_Gauge_PlayMonster1]";
    private const string CHARACTER_CRUMB = "[UI_Gauge_PlayMonster2]";

    public void UpdateUIGauge(int i)
    {
        UI_Gauge gauge = m_uiGaugeList[i];
        // With 5 gauges and 3 targets, slots 3 and 4 are hidden and left otherwise untouched. The
        // index must be within m_uiGaugeList.
        bool shown = i < m_TargetObjectList.Count;
        gauge.SetVisibleTo(shown);
        if (!shown)
            return;
        LivingObject? target = m_TargetObjectList[i];
        if (!target.IsAlive() || target.LivingData is null)
            return;
        RectTransform? rect = gauge.RectTransform;
        if (rect.IsAlive())
        {
            System.Numerics.Vector3 viewport = CalcPosition(MainCamera, UtilCode.UI.GetBaseObjectGaugeBarWorldPosition(target, adjustHeight), rect);
            // Stored under the slot index before the test below, so the depth list stays in step
            // with the gauges; hidden gauges are skipped when stacking.
            RememberDepth(i, viewport.Z);
            // A negative depth lies behind the camera, where a projected point would put the gauge
            // on the screen for something out of sight.
            if (viewport.Z < 0)
            {
                gauge.SetVisibleTo(false);
                return;
            }
        }
        bool showGauge = IsActiveTarget(target);
        // The kind picks the method, and each method checks the actual class again before using
        // its data.
        switch (target.LivingObjectType)
        {
            case LivingObjectTypes.Monster:
                StyleMonster(gauge, target, showGauge);
                break;
            case LivingObjectTypes.Character:
                StyleCharacter(gauge, target, showGauge);
                break;
            case LivingObjectTypes.Bot:
                StyleBot(gauge, target, showGauge);
                break;
        }
    }

    private static void StyleMonster(UI_Gauge gauge, LivingObject target, bool showGauge)
    {
        if (target is not MonsterObject monster || monster.MonsterData is not { } data)
            return;
        // The revise type is worked out from the player and the target together, so nothing can be
        // styled without a live player.
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        CommonConfigData.ReviseTypes revise = CommonConfigData.GetReviseType(player.CharacterData, data);
        gauge.Initialize(data.Health.Value, data.MaxHealth.Value);
        gauge.GaugeText = data.Name;
        gauge.SetTitleText(false, "", Color.White);
        // Realm and type come from the record. Without one, styling ends with health, name and
        // title set.
        if (data.Record is not { } record)
            return;
        // Realm is tested before type, so a boss that belongs to a realm is styled as friend or
        // enemy; only one without a realm reaches the boss branch.
        if (IsRealm(record.Realm))
        {
            if (PlayerBattleState(MONSTER_CRUMB) is not { } battle)
                return;
            if (battle.IsFriendRelationWith(monster))
                gauge.SettingForFriendRealmMonster(revise, showGauge);
            else
                gauge.SettingForEnemyRealmMonster(revise, showGauge);
        }
        else if (record.Type == E_MOB_TYPE.BOSS)
        {
            // Undoes the showing done in UpdateUIGauge, so a boss without a realm has no gauge
            // here.
            gauge.SetVisibleTo(false);
        }
        else
        {
            gauge.SettingForMonster(revise, showGauge);
        }
        // The same gauge may have shown a character's party before, and a monster sets none of its
        // own.
        gauge.ClearPartyUI();
    }

    private static void StyleCharacter(UI_Gauge gauge, LivingObject target, bool showGauge)
    {
        if (target is not CharacterObject character || character.CharacterData is not { } data)
            return;
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        CommonConfigData.ReviseTypes revise = CommonConfigData.GetReviseType(player.CharacterData, data);
        RealmData? realm = RealmDataTable.instance.Get(character.Realm);
        // Title indexes start at 1; anything lower means no title and clears the text.
        if (data.TitleIndex < 1)
            gauge.SetTitleText(false, "", Color.White);
        else if (CharacterTitleDataTable.instance.ItemDictionary?.GetValueOrDefault(data.TitleIndex) is { } title)
            gauge.SetTitleText(true, title.Name, title.NameColor);
        gauge.Initialize(data.Health.Value, data.MaxHealth.Value);
        gauge.GaugeText = data.CharacterNick;
        Party? party = PartyManager.GetParty(character);
        // Only the case without a party is settled here. With one, the branches below choose
        // between friendly and enemy marks once the relation is known.
        if (party is null)
            gauge.ClearPartyUI();
        // Tested before any battle state is fetched, so party members are styled even when a
        // controller is missing.
        if (PartyManager.IsPlayerPartyMember(character))
        {
            gauge.SettingForPartyMemberPlayer(realm, showGauge);
            if (party is not null)
                gauge.SetFriendlyParty(party);
            return;
        }
        // The target is looked up only if the player's state was found, so one call leaves at most
        // one breadcrumb.
        if (PlayerBattleState(CHARACTER_CRUMB) is not { } battle || TargetBattleState(character) is not { } targetBattle)
            return;
        if (battle.IsFriendRelationWith(character))
        {
            gauge.SettingForFriendRealmPlayer(realm, showGauge);
            if (party is not null)
                gauge.SetFriendlyParty(party);
            return;
        }
        // What remains is an enemy, the only case that needs the target's own battle state and the
        // revise type.
        gauge.SettingForEnemyRealmPlayer(targetBattle.BattleState, revise, realm, showGauge);
        if (party is not null)
            gauge.SetEnemyParty(party);
    }

    private static void StyleBot(UI_Gauge gauge, LivingObject target, bool showGauge)
    {
        if (target is not BotObject bot || bot.BotData is not { } data)
            return;
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        CommonConfigData.ReviseTypes revise = CommonConfigData.GetReviseType(player.CharacterData, data);
        gauge.Initialize(data.Health.Value, data.MaxHealth.Value);
        gauge.GaugeText = data.Name;
        gauge.SetTitleText(false, "", Color.White);
        if (data.Record is not { } record)
            return;
        RealmData? realm = RealmDataTable.instance.Get(record.Realm);
        // Party membership comes first, then realm; a bot with neither is styled like an ordinary
        // monster.
        if (PartyManager.IsBotPartyMember(bot))
        {
            gauge.SettingForPartyMemberPlayer(realm, showGauge);
        }
        else if (IsRealm(record.Realm))
        {
            if (PlayerBattleState(MONSTER_CRUMB) is not { } battle)
                return;
            // An enemy bot without a battle state controller is passed BattleStateTypes.None and
            // still styled, whereas StyleCharacter stops when the target's is missing.
            if (battle.IsFriendRelationWith(bot))
                gauge.SettingForFriendRealmPlayer(realm, true);
            else
                gauge.SettingForEnemyRealmPlayer(bot.Controllers?.BattleStateController?.BattleState ?? BattleStateTypes.None, revise, realm, showGauge);
        }
        else
        {
            gauge.SettingForMonster(revise, showGauge);
        }
        // Applies to party member bots too, since no branch here sets a party on the gauge.
        gauge.ClearPartyUI();
    }

    /// <summary>The player's battle state, or a breadcrumb naming what is missing.</summary>
    private static BattleStateController? PlayerBattleState(string crumb)
    {
        // Each link is tested on its own, so the breadcrumb names the first one missing; callers
        // take null as a sign to stop styling.
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
        {
            CrashReporter.LeaveBreadcrumb(crumb + " CharacterManager.instance.Player is null");
            return null;
        }
        if (player.Controllers is null)
        {
            CrashReporter.LeaveBreadcrumb(crumb + " CharacterManager.instance.Player.Controllers is null");
            return null;
        }
        if (player.Controllers?.BattleStateController is not { } battle)
        {
            CrashReporter.LeaveBreadcrumb(crumb + " CharacterManager.instance.Player.Controllers?.BattleStateController is null");
            return null;
        }
        return battle;
    }

    /// <summary>
    /// The same check for the target, which UpdateUIGauge has already found alive, so it starts at
    /// Controllers. The breadcrumb adds the character type to narrow down which target it was.
    /// </summary>
    private static BattleStateController? TargetBattleState(CharacterObject target)
    {
        if (target.Controllers is null)
        {
            CrashReporter.LeaveBreadcrumb($"{CHARACTER_CRUMB} targetObject.Controllers is null. m_characterType:{target.m_characterType}");
            return null;
        }
        if (target.Controllers?.BattleStateController is not { } battle)
        {
            CrashReporter.LeaveBreadcrumb($"{CHARACTER_CRUMB} targetObject.Controllers?.BattleStateController is null, m_characterType:{target.m_characterType}");
            return null;
        }
        return battle;
    }
}
