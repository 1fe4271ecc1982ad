using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The full-screen talk of a quest offer: the conversation, then on its last line the quest's title, rewards with the
/// map's hot-time bonuses, its difficulty against the player's power and defence, the quest tickets, and the answers.
/// </summary>
[Authored]
public partial class UI_Quest_TalkMaxQuest : UI_Quest_TalkMax
{
    /// <summary>Seconds after the last line appears during which the accept button ignores taps.</summary>
    public const float ACCEPTABLE_TIME = 0.5f;
    private const string HOT_TIME_REFRESH = nameof(UpdateHotTimeUI);

    public Label? m_questTitle;
    [OptionalReference]
    public Image? m_questTitleTagImage;
    public SceneObject? m_cancelBtn;
    public SceneObject? m_okBtn;
    [OptionalReference]
    public UI_QuestStep? m_uiQuestStep;
    public SceneObject? m_rewardPanel;
    public SceneObject? m_rewardIncludeItem;
    public Label? m_itemCount;
    public Label? m_hotTimeBonusItemCount;
    public Label? m_expForWithItem;
    public Label? m_hotTimeExpForWithItem;
    public Label? m_goldForWithItem;
    public Label? m_hotTimeGoldForWithItem;
    public SceneObject? m_rewardNoItem;
    public Label? m_expForNoItem;
    public Label? m_hotTimeExpForNoItem;
    public Label? m_goldForNoItem;
    public Label? m_hotTimeGoldForNoItem;
    public SceneObject? m_statusPanel;
    public Label? m_TextDifficulty;
    public Label? m_TextRequiredPower;
    public Label? m_TextRequiredDefence;
    public Label? m_TextCurQuestTicket;
    public Button? m_hotTimeButton;
    public Label? m_hotTimeRemainTime;

    [NotAuthored] public QuestProcess? m_talkQuestProcess;
    [NotAuthored] public NPCObject? m_npc;
    [NotAuthored] public float m_lastDataSetTime;
    [NotAuthored] public int m_rewardItemCount;

    private bool m_listening;

    private QuestGroupData? Group => m_talkQuestProcess?.ParentQuestGroup?.QuestGroupData;

    /// <summary>Binds the window to the offered step and its NPC and fills the panels.</summary>
    public void SetQuestProcess(QuestProcess talkQuestProcess)
    {
        m_talkQuestProcess = talkQuestProcess;
        m_npc = null;
        var targets = talkQuestProcess.ProcessData?.m_refTargetIndexList;
        var npcs = NPCManager.instance;
        if (targets is { Count: > 0 } && npcs.IsAlive() && npcs.NPCObjectDic.TryGetValue(targets[0], out var npc))
            m_npc = npc;
        InitUI();
    }

    /// <summary>Stops the hot-time refresh and forgets the step and the NPC.</summary>
    public new void Clear()
    {
        CancelInvoke(HOT_TIME_REFRESH);
        m_talkQuestProcess = null;
        m_npc = null;
    }

    public override void OnClose()
    {
        base.OnClose();
        Clear();
    }

    /// <summary>
    /// An answer given before the last line ends the offer: the rest of its lines must not go on in the plain talk,
    /// which has no answers. From the last line the conversation goes on as written.
    /// </summary>
    protected override int NextIndexOnClose() => IsLastSay ? base.NextIndexOnClose() : 0;

    public override bool OnDownBackButton()
    {
        OnCancelClick();
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_listening)
            return;
        m_listening = true;
        PacketFlow.OnStatusChanged += OnStatusChanged;
        CharacterManager.CharacterObjectDataList.AddListenerDelegate(OnCharacterListChanged, false, ParameterType.None);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!m_listening)
            return;
        m_listening = false;
        // The message flow's hook is a plain field that must never be left empty.
        PacketFlow.OnStatusChanged = (PacketFlow.OnStatusChanged - OnStatusChanged) ?? (static _ => { });
        CharacterManager.CharacterObjectDataList.RemoveListenerDelegate(OnCharacterListChanged);
    }

    private void OnStatusChanged(long characterNumber)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is not null && character.CharacterNumber == characterNumber)
            UpdateUIForDifficulty();
    }

    private void OnCharacterListChanged(List<CharacterObjectData> list, ParameterType parameter) => UpdateUIForDifficulty();

    protected override void OnSetNewData()
    {
        base.OnSetNewData();
        bool last = IsLastSay;
        SetActive(m_cancelBtn, last);
        SetActive(m_okBtn, last);
        SetActive(m_nextButtonGameObj, !last);
        SetActive(m_skipButtonGameObj, !last);
        SetActive(m_rewardPanel, last);
        SetActive(m_statusPanel, last);
        if (!last)
            return;
        m_showTime = 0f;
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui.RaiseOpenUi("UI_RewardList");
        SetActive(m_rewardNoItem, m_rewardItemCount < 1);
        SetActive(m_rewardIncludeItem, m_rewardItemCount >= 1);
        m_lastDataSetTime = Now + ACCEPTABLE_TIME;
    }

    /// <summary>Next and skip move through the talk but never close it: the window waits for an answer.</summary>
    public override void OnNextButtonClicked() => SetNext(0);

    public override void OnSkipButtonClicked() => SetNext(GetLastSayIndex());

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target.IsAlive() && target.ActiveSelf != active)
            target.SetActive(active);
    }
}
