/*
 * Gathers record, rank and reward through three UpdateInfo overloads and draws the reward and buff
 * areas only once all three are there. CharData, ShowDetail and ShowCharacterStatusPreview have to
 * be set before the page is enabled, because OnEnable reads them to fill the previews and to
 * choose between the player's own page and a view of another character. OnDisable undoes that
 * choice. The chosen buffs live in the shared Arena setting, not in this page, and every change to
 * them ends in UpdateBuffInfo, which redraws the marks and the stat preview. The consecutive match
 * state belongs to ArenaManager and is polled each frame.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The preparation page over the lobby's preview of the character: equipment and stats, the season's three battle
/// buffs to buy with the next match, the participation reward and consecutive matches. In detail mode it shows
/// another character's equipment only.
/// </summary>
[Authored]
public class UI_ArenaSetting : Behaviour
{
    public const string FIRST_COUNT_FORMAT = "{0}( {1}/{2} )";
    public const string COUNT_FORMAT = "참여 횟수 ({0}/{1})";
    public const string REWARD_NAME_FORMAT = "{0} x{1}\n보상받기";
    public const string AUTO_ON_TEXT = "연속대전해제";
    public const string AUTO_OFF_TEXT = "연속대전";
    public const string GOLD_ICON = "Icon_Gold";
    public const string CASH_ICON = "Icon_Cash";
    public const string UNKNOWN_PRICE_ERROR = "unKnown price type : ";

    public Image?[] m_buffSelections = [];
    public Image?[] m_buffIcons = [];
    public Image?[] m_buffPriceIcons = [];
    public Label?[] m_buffPrices = [];
    public Label?[] m_buffDesc = [];
    public Label? m_txtRewardCount;
    public UI_Gauge? m_uiRewardGauge;
    public Label? m_txtRewardName;
    public UI_ItemSlotHolder? m_rewardIcon;
    public Button? m_rewardBtn;
    public SceneObject? m_rewardBtnActive;
    public SceneObject? m_rewardBtnInactive;
    public Label? m_txtAutoButton;
    public UI_EquipmentPreview? m_uiEquipmentPreview;
    public UI_CharacterStatusPreview? m_uiCharacterStatusPreview;
    public SceneObject? m_rightContents;
    public Image? m_rightBackImage;

    /// <summary>
    /// Null until the matching UpdateInfo call. These three fields are the page's only copy of the
    /// pushed data, and the drawing methods check them before use.
    /// </summary>
    [NotAuthored] public ArenaInformation.Record? m_recordInfo;
    [NotAuthored] public ArenaInformation.Rank? m_rankInfo;
    [NotAuthored] public ArenaInformation.Reward? m_rewardInfo;
    /// <summary>
    /// Set it before enabling and leave it until the page is disabled: OnEnable and OnDisable both
    /// use it to tell whose page this is, and a change in between would pair a Bind with a preview
    /// recovery in place of its Unbind.
    /// </summary>
    [NotAuthored] public CharacterObjectData? CharData;
    [NotAuthored] public bool ShowDetail;
    /// <summary>
    /// OnDisable sets this back to true, so hiding the stat preview lasts for one opening only.
    /// </summary>
    [NotAuthored] public bool ShowCharacterStatusPreview = true;

    private static ArenaInformation Arena => UserDataStorage.ArenaInfo;

    /// <summary>The player's character; in the lobby, where no player stands, the selected character.</summary>
    public static CharacterObjectData? OwnCharacterData()
    {
        var player = CharacterManager.Player;
        return player.IsAlive() ? player!.CharacterData : CharacterManager.GetSelectedCharacterObjectData();
    }

    /// <summary>
    /// The figure whose stats the buffs are tried on: the player in the world, and in the lobby the preview of the
    /// selected character while it stands there (not while another character is shown in its place).
    /// </summary>
    public static CharacterObject? OwnFigure()
    {
        var player = CharacterManager.Player;
        if (player.IsAlive())
            return player;
        // Both the selected character and the lobby are needed, and the numbers are compared
        // because the preview object may at the moment be showing somebody else.
        if (CharacterManager.GetSelectedCharacterObjectData() is not { } selected || Main_Lobby.Find() is not { } lobby)
            return null;
        var preview = lobby.PreviewCharacter;
        return preview.IsAlive() && preview!.CharacterData.CharacterNumber == selected.CharacterNumber ? preview : null;
    }

    /// <summary>
    /// False when CharData is null, so a page without a character is treated like another
    /// character's page and hides the player's area.
    /// </summary>
    private bool IsOwnCharacter => CharData is not null && OwnCharacterData()?.CharacterNumber == CharData.CharacterNumber;

    private bool RecordAndRankKnown => m_recordInfo is not null && m_rankInfo is not null;

    protected override void OnCreate() => m_rewardIcon?.SetOnClick(rewardIcon_Click);

    protected override void OnDestroy() => m_rewardIcon?.ClearOnClick(rewardIcon_Click);

    public void rewardIcon_Click(ItemClientData? item) => UI_RewardPopupUtility.ShowPopup(item);

    protected override void Start()
    {
        // Start can run after the data has come, and the 0/0 placeholder would then overwrite real
        // counts.
        if (RecordAndRankKnown)
            return;
        SetText(m_txtRewardCount, Format(FIRST_COUNT_FORMAT, TextDataTable.instance.GetText(TextEnum.PVP_TAKE_BENEFIT_COUNT), 0, 0));
        if (m_uiRewardGauge.IsAlive())
            m_uiRewardGauge!.Initialize(0, 0);
    }

    protected override void OnEnable()
    {
        var ui = UIManager.instance;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.CameraSwitch.IsAlive())
            scenes.CameraSwitch!.SetCullingMaskOff(false);
        if (ui.IsAlive())
            ui!.ShowBlurScreenShot(false);
        if (m_uiEquipmentPreview.IsAlive())
        {
            // The character is handed over before UpdateView, and ShowDetail comes last, on a view
            // already filled.
            m_uiEquipmentPreview!.CharData = CharData;
            m_uiEquipmentPreview.UpdateView();
            if (ShowDetail)
                m_uiEquipmentPreview.ShowDetail();
        }
        if (m_uiCharacterStatusPreview.IsAlive())
        {
            m_uiCharacterStatusPreview!.SceneObject.SetActive(ShowCharacterStatusPreview);
            if (ShowCharacterStatusPreview)
            {
                m_uiCharacterStatusPreview.CharData = CharData;
                m_uiCharacterStatusPreview.UIType = ShowDetail ? UI_CharacterStatusPreview.Type.Detail : UI_CharacterStatusPreview.Type.Inven;
                m_uiCharacterStatusPreview.UpdateView(UI_CharacterStatusPreview.TextType.None);
            }
        }
        // Another character's page borrows the lobby's preview figure and hides the reward and
        // buff area. It also returns before the inventory binding, so nothing on it reacts to the
        // player's items.
        if (!IsOwnCharacter)
        {
            var lobby = Main_Lobby.Instance;
            if (lobby.IsAlive() && CharData is not null)
                lobby!.ExchangeView_PreviewCharacter(CharData);
            ShowPlayerArea(false);
            return;
        }
        // Binds the overload taking an inventory and a parameter, so inventory changes redraw the
        // buffs. OnDisable must unbind the same method.
        SourceValueManager<InvenItemInformation>.Bind(UpdateBuffInfo, UserDataStorage.ItemInventoryInfo, RecordAndRankKnown);
        ShowPlayerArea(true);
    }

    protected override void OnDisable()
    {
        // Mirrors the branch taken in OnEnable: another character's page gives the lobby its
        // preview back, the player's own page drops its inventory binding.
        if (!IsOwnCharacter)
        {
            var lobby = Main_Lobby.Instance;
            if (lobby.IsAlive())
                lobby!.Recover_PreviewCharacter();
        }
        else
        {
            SourceValueManager<InvenItemInformation>.Unbind(UpdateBuffInfo);
        }
        UIManager.instance?.ShowBlurScreenShot(true);
        ShowCharacterStatusPreview = true;
    }

    private void ShowPlayerArea(bool show)
    {
        m_rightContents?.SetActive(show);
        if (m_rightBackImage.IsAlive())
            m_rightBackImage!.Enabled = show;
    }

    public void UpdateInfo(ArenaInformation.Record record)
    {
        m_recordInfo = record;
        Refresh();
    }

    public void UpdateInfo(ArenaInformation.Rank rank)
    {
        m_rankInfo = rank;
        Refresh();
    }

    public void UpdateInfo(ArenaInformation.Reward reward)
    {
        m_rewardInfo = reward;
        Refresh();
    }

    private void Refresh()
    {
        // The three parts may arrive in any order, and the one that completes the set triggers the
        // first drawing. After that, each new part redraws everything.
        if (m_recordInfo is null || m_rankInfo is null || m_rewardInfo is null)
            return;
        UpdateRewardInfo();
        if (CharData is not null && IsOwnCharacter)
            UpdateBuffInfo(Arena.SettingInfo.Value);
    }

    /// <summary>Matches played in the season that no received participation reward has used up yet.</summary>
    public static int ParticipationCount(ArenaInformation.Record record, ArenaInformation.Reward reward, int startNumber)
    {
        // Each received reward of this season uses up startNumber matches: 23 played with 2
        // rewards received at 10 matches each leaves 3. Rewards of other seasons don't count, and
        // the result never falls below 0.
        int received = reward.GetAll(ArenaRewardWhy.Participation, true).Count(item => item.IsReceived && item.SeasonNum == record.RecordSeasonNum);
        return Math.Max(0, record.ParticipationCount - received * startNumber);
    }

    public void UpdateRewardInfo()
    {
        // Starts from the locked state, so each early return below leaves the button disabled and
        // only a due reward opens it.
        if (m_rewardBtn.IsAlive())
            m_rewardBtn!.Interactable = false;
        m_rewardBtnActive?.SetActive(false);
        m_rewardBtnInactive?.SetActive(true);
        if (m_recordInfo is null || m_rankInfo is null || m_rewardInfo is null)
            return;
        if (ArenaSeasonDataTable.instance.Get(m_recordInfo.RecordSeasonNum) is not { } season)
            return;
        // The reward depends on the season's reward group and the player's league. Only the first
        // matching row is used, and without one the rest of the page's reward area keeps its
        // earlier content.
        var row = ArenaSeasonRewardDataTable.instance.GetByGroupID(season.RewardGroupID, m_rankInfo.LeagueType, ArenaRewardWhy.Participation).FirstOrDefault();
        if (row is null)
            return;
        // Surplus matches are kept in view: 12 matches toward a reward at 10 read "12/10" and fill
        // the gauge with the same two numbers.
        int count = ParticipationCount(m_recordInfo, m_rewardInfo, row.StartNumber);
        SetText(m_txtRewardCount, Format(COUNT_FORMAT, count, row.StartNumber));
        if (m_uiRewardGauge.IsAlive())
            m_uiRewardGauge!.Initialize(count, row.StartNumber);
        var item = ItemClientData.CreateRewardItem(row.RewardInfo, UI_ArenaLeagueInfo_RewardItem.RewardClassIndex());
        m_rewardIcon?.UpdateView(item);
        SetText(m_txtRewardName, Format(REWARD_NAME_FORMAT, item?.ItemName ?? "", row.RewardAmount));
        // Reaching the number exactly is enough: 10 of 10 is due, 9 of 10 is not.
        bool due = count >= row.StartNumber;
        if (due)
        {
            if (m_rewardBtn.IsAlive())
                m_rewardBtn!.Interactable = true;
            m_rewardBtnActive?.SetActive(true);
            m_rewardBtnInactive?.SetActive(false);
        }
        IndicatorManager.ArenaIndicatorInformation?.SetHasParticipationReward(due);
        FillBuffSlots(season);
    }

    private void FillBuffSlots(ArenaSeasonData season)
    {
        // The season's three buff lists are read by one shared index, so prices and price types
        // must line up with the skill indices. A buff missing from the table is skipped and its
        // slot keeps what it showed, while UI arrays shorter than the season's list are filled as
        // far as they go.
        for (int i = 0; i < season.BattleSkillIndices.Count; i++)
        {
            if (BuffDataTable.instance.Get(season.BattleSkillIndices[i]) is not { } buff)
                continue;
            if (i < m_buffIcons.Length)
                SpriteByName.Show(m_buffIcons[i], buff.Icon, SceneObject);
            if (i < m_buffDesc.Length)
                SetText(m_buffDesc[i], buff.Description);
            if (i < m_buffPrices.Length)
                SetText(m_buffPrices[i], season.BattleSkillPrices[i].ToString(CultureInfo.InvariantCulture));
            if (i < m_buffPriceIcons.Length)
                SpriteByName.Show(m_buffPriceIcons[i], PriceIcon(season.BattleSkillPriceTypes[i]), SceneObject);
        }
    }

    public static string PriceIcon(E_PRICE_TYPE type)
    {
        switch (type)
        {
            case E_PRICE_TYPE.COIN:
                return GOLD_ICON;
            case E_PRICE_TYPE.CASH:
                return CASH_ICON;
            // An unknown price type is logged and still returns a string, so filling the remaining
            // slots goes on.
            default:
                Log.Error(UNKNOWN_PRICE_ERROR + type);
                return "";
        }
    }

    public void UpdateBuffInfo(ArenaInformation.Setting setting)
    {
        // Buffs are drawn only when record and rank are known, since the record names the season
        // that lists them. Both calls below read the shared Arena setting themselves, so the
        // argument has no influence on what is drawn.
        if (!RecordAndRankKnown)
            return;
        UpdateBuffButtons();
        UpdateBuffStatus();
    }

    /// <summary>
    /// Has the shape the inventory binding calls. Neither argument is used; the change only serves
    /// as a signal to redraw.
    /// </summary>
    public void UpdateBuffInfo(InvenItemInformation inventory, ParameterType parameter) => UpdateBuffInfo(Arena.SettingInfo.Value);

    public void UpdateBuffButtons()
    {
        var season = m_recordInfo is null ? null : ArenaSeasonDataTable.instance.Get(m_recordInfo.RecordSeasonNum);
        var setting = Arena.SettingInfo.Value;
        for (int i = 0; i < m_buffSelections.Length; i++)
        {
            // Slot i is marked when the season's i-th buff is in the setting. With no known
            // season, or a slot beyond its list, the mark is switched off.
            bool chosen = season is not null && i < season.BattleSkillIndices.Count && setting.ContainsBattleBuff(season.BattleSkillIndices[i]);
            if (m_buffSelections[i].IsAlive())
                m_buffSelections[i]!.SceneObject.SetActive(chosen);
        }
    }

    /// <summary>The stat preview with the chosen buffs applied for a moment, marking what they raise.</summary>
    public void UpdateBuffStatus()
    {
        // Without a figure to try the buffs on, the stat preview stays as it is.
        if (OwnFigure() is not { } player || player.Controllers?.PassiveSkillController is not { } passives)
            return;
        var data = player.CharacterData;
        // The plain totals must be taken before any buff is added, because the marks below come
        // from comparing against them.
        data.CalcStatusCurrent();
        int attack = data.StatusCurrent.GetTotalAttack(data.GetCurrentSkillLevelDatas());
        int defence = data.StatusCurrent.GetTotalDefence();
        try
        {
            foreach (int index in Arena.SettingInfo.Value.BattleBuffIndices)
                if (BuffData.Create(index, player) is { } buff)
                    passives.Skills.Add(buff);
            int raisedAttack = data.StatusCurrent.GetTotalAttack(data.GetCurrentSkillLevelDatas());
            int raisedDefence = data.StatusCurrent.GetTotalDefence();
            var marks = UI_CharacterStatusPreview.TextType.None;
            // Only a strictly higher total earns a mark, and the two flags combine, so attack and
            // defence can be marked together.
            if (raisedAttack > attack)
                marks |= UI_CharacterStatusPreview.TextType.AttackBuff;
            if (raisedDefence > defence)
                marks |= UI_CharacterStatusPreview.TextType.DefenseBuff;
            if (m_uiCharacterStatusPreview.IsAlive())
            {
                // The view is refreshed inside the try, while the buffs are still among the
                // figure's passive skills; after the finally block it would be drawn without them.
                m_uiCharacterStatusPreview!.CharData = data;
                m_uiCharacterStatusPreview.UpdateView(marks);
            }
        }
        finally
        {
            // Runs even when creating a buff or drawing throws, so the trial buffs don't stay on
            // the figure. The passive list is set up anew rather than the added entries being
            // removed one by one.
            passives.InitPassiveSkills();
        }
    }

    public void OnClick_SelectBuff(int selectionIndex)
    {
        // The button passes a slot number, which the season turns into a buff index. An unknown
        // season or a slot past the list is ignored.
        if (m_recordInfo is null || ArenaSeasonDataTable.instance.Get(m_recordInfo.RecordSeasonNum) is not { } season
            || selectionIndex >= season.BattleSkillIndices.Count)
            return;
        SelectBuff(season.BattleSkillIndices[selectionIndex]);
    }

    public void SelectBuff(int buffIndex)
    {
        var setting = Arena.SettingInfo.Value;
        // Works as a toggle on the shared setting: a second click on the same buff takes it out
        // again. The redraw is called by hand right after the change.
        if (setting.ContainsBattleBuff(buffIndex))
            setting.RemoveBattleBuff(buffIndex);
        else
            setting.AddBattleBuff(buffIndex);
        UpdateBuffInfo(setting);
    }

    protected override void Update() => UpdateAuto();

    public void UpdateAuto()
    {
        // Polled because other screens also stop consecutive matches through ArenaManager. The
        // IsActive checks limit Show and Hide to the frames where indicator and state disagree.
        if (ArenaManager.isAuto)
        {
            if (!UI_ArenaAutoIndicator.IsActive())
                UI_ArenaAutoIndicator.Show();
            SetText(m_txtAutoButton, AUTO_ON_TEXT);
        }
        else
        {
            if (UI_ArenaAutoIndicator.IsActive())
                UI_ArenaAutoIndicator.Hide();
            SetText(m_txtAutoButton, AUTO_OFF_TEXT);
        }
    }

    public void OnClick_ToggleAuto()
    {
        // Tickets matter only for switching on; switching off works with none left.
        if (!ArenaManager.isAuto && ArenaManager.ArenaTickets() < 1)
        {
            UI_NMessageBox.Show(UI_Arena.NOTICE_TITLE, UI_Arena.NO_TICKET_TEXT);
            return;
        }
        // The flag is flipped first, and its new value then decides between starting and stopping.
        // UpdateAuto follows so the label changes at once, without waiting for the next frame.
        ArenaManager.isAuto = !ArenaManager.isAuto;
        if (ArenaManager.isAuto)
            ArenaManager.StartAutoArena();
        else
            ArenaManager.StopAutoArena();
        UpdateAuto();
    }

    public void OnClick_RequestReward()
    {
        var player = CharacterManager.GetSelectedCharacterObjectData();
        // Sends character number 0 when none is selected. The reply comes back through the
        // callback, which opens a message only if it carries any serials.
        PacketFlow_Arena.Send_CS_ArenaSeasonRewardReceive(player?.CharacterNumber ?? 0, ArenaRewardWhy.Participation, ShowReceivedParticipationRewards);
    }

    public void ShowReceivedParticipationRewards(long[] rewardSerials)
    {
        if (rewardSerials.Length > 0)
            UI_NMessageBox_ItemReward.ShowArenaParticipationReward(rewardSerials);
    }

    public void OnClick_Equip() => UIManager.instance?.PageController.Open<UIPage_Inventory>(true);

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
