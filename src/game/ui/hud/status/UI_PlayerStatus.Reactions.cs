/*
 * Puts each reported change onto the player's frame. Initialize and OnEnable register these
 * handlers, and binding also runs several of them at once to paint the starting values. A health
 * change is compared with the value still on the gauge before replacing it, which decides the
 * low-health warning. Level and experience arrive as separate events, so each handler caches its
 * own value and redraws the experience gauge from both caches.
 */
using System.Globalization;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public partial class UI_PlayerStatus
{
    public const string CRISIS_LOW_HP_CONFIG = "CrisisConditionLowHP";

    public void OnHealthChanged(float health, ParameterType param1)
    {
        if (!m_uiGaugeHP.IsAlive())
            return;
        // Must run before CurValue is overwritten: the gauge still holds the previous health, and
        // the size of the blow is the difference.
        HealthWarning(m_uiGaugeHP!.CurValue, m_uiGaugeHP.MaxValue, health);
        m_uiGaugeHP.CurValue = (int)health;
        m_uiGaugeHP.UpdateView();
    }

    public void OnMaxHealthChanged(float maxHealth, ParameterType param1)
    {
        if (!m_uiGaugeHP.IsAlive())
            return;
        m_uiGaugeHP!.MaxValue = (int)maxHealth;
        m_uiGaugeHP.UpdateView();
    }

    public void OnLevelChanged(int level, ParameterType param1)
    {
        if (m_levelBound)
            Invoke(PlayLevelupEffect, LEVELUP_EFFECT_DELAY);
        SetText(m_uiCharacterLevel, LevelText(level));
        m_cacheLevel = level;
        UpdateExpGauge(m_cacheLevel, m_cacheExp);
    }

    public void OnExpChanged(float exp, ParameterType param1)
    {
        m_cacheExp = exp;
        UpdateExpGauge(m_cacheLevel, m_cacheExp);
    }

    /// <summary>The experience within the level against the level's requirement.</summary>
    private void UpdateExpGauge(int level, float exp)
    {
        CharacterLevelDataTable.instance.GetCurrentExp(level, (long)exp, out long current, out long need);
        // Math.Clamp throws when its upper bound is below its lower one, so a negative requirement
        // is raised to 0 first: need 500 with current 620 gives 500, need -1 gives 0.
        current = Math.Clamp(current, 0, Math.Max(0, need));
        if (!m_uiGaugeExp.IsAlive())
            return;
        m_uiGaugeExp!.MaxValue = need;
        m_uiGaugeExp.CurValue = current;
        m_uiGaugeExp.UpdateView();
    }

    /// <summary>What a change of health does to the looping low-health warning.</summary>
    public enum WarningChange
    {
        Start,
        Keep,
        Stop,
    }

    /// <summary>
    /// Below the low mark the looping warning runs; a single heavy blow above it leaves the warning as it is (the
    /// character's own hit handling flashed it once); anything else stops it. Both marks are whole percentages.
    /// </summary>
    public static WarningChange DecideWarning(float before, float max, float health, int lowPercent, int heavyBlowPercent)
    {
        // With marks of 30 and 20 and a maximum of 1000, health 250 gives 0.25 < 0.3, so Start. A
        // drop from 900 to 650 loses 250, more than 200, so Keep; 900 to 750 loses only 150, so
        // Stop. The low mark is tested first, so a heavy blow that ends below it still starts the
        // warning.
        if (health / max < lowPercent / 100f)
            return WarningChange.Start;
        return before - health > heavyBlowPercent / 100f * max ? WarningChange.Keep : WarningChange.Stop;
    }

    private static void HealthWarning(float before, float max, float health)
    {
        UIManager? ui = UIManager.instance;
        // No percentage can be taken of a maximum of 0 or less, so the warning is left as it is.
        if (!ui.IsAlive() || max <= 0)
            return;
        switch (DecideWarning(before, max, health, Config(CRISIS_LOW_HP_CONFIG), Config(CharacterObject.CRISIS_DAMAGE_CONFIG)))
        {
            case WarningChange.Start:
                ui!.FlashWarning(true);
                break;
            case WarningChange.Stop:
                ui!.FlashWarningStop();
                break;
        }
    }

    /// <summary>
    /// A key without a row counts as 0 percent: health of 0 or more then never starts the warning,
    /// and any loss counts as a heavy blow.
    /// </summary>
    private static int Config(string key) => ClientConfigDataTable.instance.Get(key)?.IntValue ?? 0;

    public void OnQuestTicketCountChanged()
    {
        // An inactive ticket group is skipped, so WatchQuestTickets switches the group on before
        // calling this.
        if (!m_questTicketObject.IsAlive() || !m_questTicketObject!.ActiveSelf || !QuestManager.instance.IsAlive())
            return;
        QuestManager quests = QuestManager.instance!;
        SetText(m_questTicketText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quests.OwnQuestTicketCount, quests.MaxQuestTicketCount));
    }

    /// <summary>Exactly one pair of icon and circle shows, for the states that have one.</summary>
    public void OnBattleStateChanged(BattleStateTypes state)
    {
        // -1 matches no index in the loop, so any other state hides all the pairs.
        int slot = state switch
        {
            BattleStateTypes.Battle => 0,
            BattleStateTypes.Caution => 1,
            BattleStateTypes.Limited => 2,
            BattleStateTypes.Safety => 3,
            _ => -1,
        };
        for (int i = 0; i < BATTLE_STATE_SLOTS; i++)
        {
            SetActive(i < m_battleStateIcons.Length ? m_battleStateIcons[i] : null, i == slot);
            SetActive(i < m_battleStateCircles.Length ? m_battleStateCircles[i] : null, i == slot);
        }
        if (state == BattleStateTypes.Battle && m_fxBattleState.IsAlive())
            m_fxBattleState!.Play();
    }

    public void OnBattleModeChanged(bool battleMode) => SetActive(m_battleMode, battleMode);

    public void OnTitleChanged(long characterNumber, int titleIndex) => UpdateTitle();

    private void UpdateTitle()
    {
        if (!m_txtCharacterTitle.IsAlive())
            return;
        CharacterObjectData? selected = CharacterManager.GetSelectedCharacterObjectData();
        int index = selected?.TitleIndex ?? 0;
        // An index below 1 hides the label. An index without a row still shows it, with empty text
        // in white.
        CharacterTitleData? row = index < 1 ? null : CharacterTitleDataTable.instance.ItemDictionary?.GetValueOrDefault(index);
        m_txtCharacterTitle!.SceneObject.SetActive(index >= 1);
        if (index < 1)
            return;
        m_txtCharacterTitle.Text = row?.Name ?? "";
        m_txtCharacterTitle.Color = row?.NameColor ?? Color.White;
    }

    public void OnPlayerJoinParty(Party party)
    {
        // Other party types leave the marker untouched, while leaving a party of any type hides
        // it.
        if (party.CurPartyType != PartyType.CONFLICT_EVENT_PARTY)
            return;
        SetActive(m_Party, true);
        SetText(m_PartyText, party.GetPartyName());
    }

    public void OnPlayerLeaveParty(Party party) => SetActive(m_Party, false);

    /// <summary>
    /// The event only triggers the refresh; the alert is read from VigorInfo, not from the
    /// condition passed in.
    /// </summary>
    public void OnVigorConditionChanged(VigorConditionData? condition, ParameterType param1) =>
        SetActive(m_lowVigorAlert, UserDataStorage.VigorInfo.IsLowVigor);

    public void OnAccountChanged(AccountInformation account, ParameterType param1)
    {
        string nick = account?.SelectedRealm?.NickName ?? "";
        SetText(m_uiCharacterName, nick);
        CrashReporter.SetUserName(nick);
    }

    public void OnTitleBadgeChanged(IndicatorState state)
    {
        if (m_ButtonState.IsAlive())
            m_ButtonState!.SetIndicatorState(state);
    }

    private static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive())
            node!.SetActive(active);
    }
}
