/*
 * Compares the selected character with the wave goals of one weekday dungeon and decides how, or
 * whether, it can be entered. UpdateView stores the page's data, finds the last goal reached and
 * passes that index to ShowGoal, ShowWaves and the gauge, so that they agree; ShowEnterButtons
 * then picks one of three buttons. A click comes back through OnClick_StartDungeon, which reads
 * the price from the stored data and, directly or after a dialog, leads to OnAnswerCashEnter,
 * which asks for the scene change. The wave info buttons only open and close areas of the panel.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The chosen weekday dungeon: the player's attack and defence against its wave goals, the goals reached, the expected
/// reward and the enter button that the tickets and the next entry's price allow.
/// </summary>
[Authored]
public class UI_SpecialDungeon_DungeonInfo : UIBase
{
    public const string GOAL_WAVE_PREFIX = "Wave ";
    public const string NO_ENTRY_TEXT = "입장 횟수 초과";
    public const string NUMBER_FORMAT = "N0";
    public const string NOTICE_TITLE = "알림";
    public const string NO_CASH_TEXT = "캐시가 부족합니다.";
    public const string CASH_ENTRY_TITLE = "요일던전 추가입장";
    public const string CASH_ENTRY_TEXT = "캐시를 소모하여 요일던전에 추가로 입장합니다.\n한 번 소모된 캐시는 환불되지 않습니다.";

    /// <summary>The goal gauge for no goal reached and for goals 0, 1 and 2.</summary>
    public static readonly float[] GOAL_GAUGE = [0f, 0.363f, 0.676f, 1f];

    /// <summary>
    /// Each value from 0 up is the index of its colour in m_colorState, so the order of the two
    /// must match. None leaves the label's colour unchanged in SetText.
    /// </summary>
    public enum StateColor
    {
        None = -1,
        R = 0,
        G = 1,
        Y = 2,
    }

    public Color[] m_colorState = [Color.Red, Color.Green, Color.Yellow];
    public Label? m_txtMpaName;
    public Label? m_txDifficulty;
    public Label? m_txtGoalWave;
    public Label? m_txtGoalAtk;
    public Label? m_txtGoalDef;
    public Label? m_txtPlayerAtk;
    public Label? m_txtPlayerDef;
    [OptionalReference] public Label? m_txtExpectationReward;
    public Label? m_txtExpectationRewardCount;
    public Label? m_txtEnterChargeCount;
    public Label? m_txtEnterImpossible;
    /// <summary>
    /// Entry k belongs to goal k, as in the wave arrays below. An array may be shorter than the
    /// goal list: the code checks the length before each access.
    /// </summary>
    public Label?[] m_txtRewardCounts = [];
    public SceneObject?[] m_imgGoalEffect = [];
    public SceneObject?[] m_objAbleWaves = [];
    public SceneObject?[] m_objUnAbleWaves = [];
    public SceneObject?[] m_waveInfoAreas = [];
    public Label?[] m_txtWaveAtks = [];
    public Label?[] m_txtWaveDefs = [];
    public Image?[] m_imgRewardIcons = [];
    [OptionalReference] public Image? m_imgExpectationRewardIcon;
    [OptionalReference] public Image? m_imgBoss;
    public UI_GaugeSimple? m_GaugeGoal;
    public Button? m_btEnterFree;
    public Button? m_btEnterCharge;
    public Button? m_btEnterImpossible;
    [OptionalReference] public SceneObject? m_objGardBackGround;

    private UI_SpecialDungeon_Daily.UIData m_data;

    /// <summary>The last goal the player's attack and defence both reach; -1 for none.</summary>
    public static int Reached(List<WeekDayDungeonWaveData> goals, int atk, int def) =>
        goals.FindLastIndex(goal => atk >= goal.PowerMin && def >= goal.DefMin);

    /// <summary>
    /// With min 1000 and max 1500, 900 is red, 1000 to 1499 yellow and 1500 or more green.
    /// </summary>
    public static StateColor ColorOf(int value, int min, int max) =>
        value < min ? StateColor.R : value < max ? StateColor.Y : StateColor.G;

    public void UpdateView(UI_SpecialDungeon_Daily.UIData uiData)
    {
        m_data = uiData;
        var row = WeekDayDungeonRuleDataTable.instance.Get(uiData.selectedSceneID);
        // A map without a rule row leaves the panel as it was last drawn.
        if (row is null)
            return;
        m_objGardBackGround?.SetActive(false);
        SetText(m_txtMpaName, Singleton<SceneDataTable>.instance.Get(row.MapIndex)?.SceneName ?? "");
        var player = CharacterManager.GetSelectedCharacterObjectData();
        int atk = player?.TotalAttack ?? 0;
        int def = player?.TotalDefence ?? 0;
        var goals = WeekDayDungeonWaveDataTable.instance.GetDifficulty(row.Difficulty);
        // Reached searches from the end, so the goals must run from easiest to hardest: with
        // minimums 100, 200 and 300 for both values, attack 250 and defence 220 give index 1. An
        // empty list gives -1.
        int reached = Reached(goals, atk, def);
        ShowGoal(goals, reached, atk, def);
        SetText(m_txDifficulty, "[" + UI_SpecialDungeon_ListItem.DifficultyText(row.Difficulty) + "]");
        var rewardItem = ItemDataTable.instance.GetItemFromPool(row.RewardIndex);
        foreach (var icon in m_imgRewardIcons)
            SetIcon(icon, rewardItem);
        for (int k = 0; k < goals.Count && k < m_txtRewardCounts.Length; k++)
            SetText(m_txtRewardCounts[k], "+" + goals[k].RewardAmount.ToString(CultureInfo.InvariantCulture));
        int expected = ShowWaves(goals, reached);
        if (m_GaugeGoal.IsAlive())
        {
            m_GaugeGoal!.MaxValue = 1f;
            // The gauge steps start with the one for no goal, hence the +1: a reached index of -1
            // reads 0, and goal 1 reads 0.676. An index past the end keeps the old value.
            if (reached + 1 < GOAL_GAUGE.Length)
                m_GaugeGoal.CurValue = GOAL_GAUGE[reached + 1];
            m_GaugeGoal.UpdateView();
        }
        SetIcon(m_imgExpectationRewardIcon, rewardItem);
        SetText(m_txtExpectationReward, rewardItem?.ItemName ?? "");
        SetText(m_txtExpectationRewardCount, string.Format(CultureInfo.InvariantCulture, TextDataTable.instance.GetText(TextEnum.UI_WEEKDAY_DUNGEON_06), expected));
        SkillScreenLooks.SetIcon(m_imgBoss, row.PortraitIcon);
        ShowEnterButtons(row, uiData);
    }

    private void ShowGoal(List<WeekDayDungeonWaveData> goals, int reached, int atk, int def)
    {
        // With no goal reached the first goal is shown as the target; with no goals at all the
        // target values are 0.
        var goal = goals.Count == 0 ? null : goals[Math.Max(reached, 0)];
        // Goals are labelled five waves apart: index 0 gives wave 5, index 1 wave 10, index 2 wave
        // 15. The -1 case needs its own branch, because the formula would give 0.
        SetText(m_txtGoalWave, GOAL_WAVE_PREFIX + (reached < 0 ? 5 : 5 * reached + 5).ToString(CultureInfo.InvariantCulture));
        SetText(m_txtGoalAtk, (goal?.PowerMax ?? 0).ToString(NUMBER_FORMAT, CultureInfo.InvariantCulture));
        SetText(m_txtGoalDef, (goal?.DefMax ?? 0).ToString(NUMBER_FORMAT, CultureInfo.InvariantCulture));
        // With no goal reached both values turn red, even if one alone meets its minimum.
        // Otherwise Reached has already ensured both minimums, so only yellow or green can come
        // out.
        var atkColor = reached < 0 || goal is null ? StateColor.R : ColorOf(atk, goal.PowerMin, goal.PowerMax);
        var defColor = reached < 0 || goal is null ? StateColor.R : ColorOf(def, goal.DefMin, goal.DefMax);
        SetText(m_txtPlayerAtk, atk.ToString(NUMBER_FORMAT, CultureInfo.InvariantCulture), atkColor);
        SetText(m_txtPlayerDef, def.ToString(NUMBER_FORMAT, CultureInfo.InvariantCulture), defColor);
    }

    /// <summary>Marks each goal reachable or not and returns the reward of the reachable ones.</summary>
    private int ShowWaves(List<WeekDayDungeonWaveData> goals, int reached)
    {
        ShowInfoWave(-1);
        int expected = 0;
        for (int k = 0; k < goals.Count; k++)
        {
            bool able = k <= reached;
            Active(m_objUnAbleWaves, k, !able);
            Active(m_objAbleWaves, k, able);
            Active(m_imgGoalEffect, k, able);
            // The reward adds up over the goals: amounts 10, 20 and 30 with reached at 1 give 30.
            if (able)
                expected += goals[k].RewardAmount;
            if (k < m_txtWaveAtks.Length)
                SetText(m_txtWaveAtks[k], goals[k].PowerMax.ToString(NUMBER_FORMAT, CultureInfo.InvariantCulture));
            if (k < m_txtWaveDefs.Length)
                SetText(m_txtWaveDefs[k], goals[k].DefMax.ToString(NUMBER_FORMAT, CultureInfo.InvariantCulture));
        }
        return expected;
    }

    /// <summary>
    /// Hides all three buttons first, so that no more than one is visible afterwards. The checks
    /// run in order: an unmet quest is reported before missing tickets, and a lack of tickets
    /// blocks even a free entry. With no selected realm the quest check is skipped.
    /// </summary>
    private void ShowEnterButtons(WeekDayDungeonRuleData row, UI_SpecialDungeon_Daily.UIData uiData)
    {
        SetShown(m_btEnterFree, false);
        SetShown(m_btEnterCharge, false);
        SetShown(m_btEnterImpossible, false);
        var realm = UserDataStorage.AccountInfo.Value?.SelectedRealm;
        if (realm is not null && !row.IsQuestConditionMet(realm.Index))
        {
            Impossible(row.ContentLimitText);
            return;
        }
        if (uiData.Tickets.tickets < 1)
        {
            Impossible(NO_ENTRY_TEXT);
            return;
        }
        if (uiData.EntryPrice is not { } price)
        {
            Impossible(NO_ENTRY_TEXT);
            return;
        }
        if (price.price == 0)
        {
            SetShown(m_btEnterFree, true);
            return;
        }
        SetShown(m_btEnterCharge, true);
        SetText(m_txtEnterChargeCount, price.price.ToString(CultureInfo.InvariantCulture));
    }

    private void Impossible(string text)
    {
        SetShown(m_btEnterImpossible, true);
        SetText(m_txtEnterImpossible, text);
    }

    /// <summary>
    /// Opens one wave's info area and closes the others. An index outside the array, such as -1,
    /// only closes them and leaves the backdrop alone, so OnButtonGard hides it itself.
    /// </summary>
    public void ShowInfoWave(int index)
    {
        foreach (var area in m_waveInfoAreas)
            area?.SetActive(false);
        if (index < 0 || index >= m_waveInfoAreas.Length)
            return;
        m_waveInfoAreas[index]?.SetActive(true);
        m_objGardBackGround?.SetActive(true);
    }

    public void OnBTInfoWave5() => ShowInfoWave(0);

    public void OnBTInfoWave10() => ShowInfoWave(1);

    public void OnBTInfoWave15() => ShowInfoWave(2);

    public void OnButtonGard()
    {
        ShowInfoWave(-1);
        m_objGardBackGround?.SetActive(false);
    }

    /// <summary>A free entry asks a quest party to be left first; a paid one costs character cash after a confirmation.</summary>
    public void OnClick_StartDungeon()
    {
        if (m_data.EntryPrice is not { } price)
            return;
        if (price.price == 0)
        {
            // In a quest party the entry is handed over as the callback of the party question; in
            // other cases it runs at once.
            if (PartyManager.PlayerPartyType == PartyType.QUEST_PARTY)
                PartyManager.AskPartyCancel(PartyManager.PartyCancelReason.OtherContentsStart, OnAnswerCashEnter);
            else
                OnAnswerCashEnter();
            return;
        }
        if (price.priceType != (int)E_PRICE_TYPE.CHAR_CASH)
            return;
        // Without a living player the cash counts as 0, so any positive price ends in the notice.
        long cash = CharacterManager.Player.IsAlive() ? CharacterManager.Player!.CharacterData.CharacterCash : 0;
        if (cash < price.price)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, NO_CASH_TEXT);
            return;
        }
        // Showing the box does not enter the dungeon; the entry is tied to its OK handler alone.
        var box = UI_NMessageBox.ShowOkCancel(CASH_ENTRY_TITLE, CASH_ENTRY_TEXT);
        if (box.IsAlive())
            box!.OnOK = OnAnswerCashEnter;
    }

    /// <summary>Moves to the chosen dungeon on the shown day; an accepted move from a field closes the pages back to it.</summary>
    public void OnAnswerCashEnter()
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        // selectOfWeek counts from Monday as 0, so it is converted to the server's day numbering
        // first.
        var args = new SceneManager.JoinSceneDailyArgs
        {
            dayOfWeek = UI_SpecialDungeon_Daily.UIData.GetServerDayOfWeek(m_data.selectOfWeek),
            UseUserCash = 0,
            dwStartPosIndex = 0,
            objective = HostObjective.NOT_SPECIFIED,
            isInfilterator = false,
        };
        scenes!.GoToNextScene(m_data.selectedSceneID, args);
        // The outcome is read back from the args passed to the move, so this check must follow the
        // call. In the lobby, or without a success result, the pages are left as they are.
        if (args.result == SceneManager.JoinSceneArgs.Result.Success && !scenes.IsLobbyScene())
            UIManager.instance?.PageController.BackTo<UIPage_InGameField>();
    }

    private void SetText(Label? label, string text, StateColor color = StateColor.None)
    {
        if (!label.IsAlive())
            return;
        label!.Text = text;
        if (color != StateColor.None && (int)color < m_colorState.Length)
            label.Color = m_colorState[(int)color];
    }

    private static void SetIcon(Image? image, ItemData? item)
    {
        if (item is not null)
            SkillScreenLooks.SetIcon(image, item.IconName);
    }

    private static void Active(SceneObject?[] objects, int k, bool active)
    {
        if (k < objects.Length)
            objects[k]?.SetActive(active);
    }

    private static void SetShown(Button? button, bool shown) => button?.SceneObject.SetActive(shown);
}
