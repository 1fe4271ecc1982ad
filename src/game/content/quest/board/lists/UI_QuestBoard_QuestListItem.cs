using System.Globalization;
using System.Text;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The card that a quest board draws for one quest group (or one field achievement): its type, texts, rewards with
/// their hot-time bonuses, difficulty, progress and the one state button through which the player acts on it.
/// </summary>
public partial class UI_QuestBoard_QuestListItem : UIBase
{
    public enum UIItemType
    {
        Quest = 0,
        Achieve = 1,
    }

    public enum UIQuestStateBtnType
    {
        Completed = 0,
        Playing = 1,
        DoPlay = 2,
        NeedClear = 3,
        Accept = 4,
        Reward = 5,
        TypeCount = 6,
    }

    /// <summary>The type pictures, chosen by the group's show type.</summary>
    public enum UIQuestTypeSprite
    {
        None = 0,
        MonsterKill = 1,
        EliteKill = 2,
        FieldBoss = 3,
        DungeonSingle = 4,
        DungeonParty = 5,
        Collect = 6,
        Sampling = 7,
        Research = 8,
        PK = 9,
        TotalCount = 10,
    }

    /// <summary>The colour of the new value of a bonus display and of a price the player cannot pay.</summary>
    public const string BONUS_COLOR = "#FF250CFF";

    [NotAuthored] public UIItemType m_UIItemType;
    [OptionalReference] public Sprite?[] m_typeSpriteArray = new Sprite?[(int)UIQuestTypeSprite.TotalCount];
    public Image? m_typeIconImage;
    public Image? m_timeLimitImage;
    public Image? m_mapIconImage;
    public Image? m_titleIconImage;
    public Label? m_titleText;
    [NotAuthored] public string m_groupTypeText = "";
    public Label? m_DescText;
    public UI_GaugeSimple? m_gaugeUI;
    public SceneObject? m_questInfoObject;
    public Label? m_processInfo;
    public Color m_completeColor = Color.White;
    public Color m_processColor = Color.White;
    public Color m_goalColor = Color.White;
    public Label? m_questDifficulty;
    public SceneObject? m_lockObject;
    public SceneObject? m_iconlockObject;
    public SceneObject? m_rewardObject;
    public Label?[] m_rewardTextArray = new Label?[(int)QuestManager.UIRewardType.TypeCount];
    public Image?[] m_rewardBonusImgArray = new Image?[3];
    public Image?[] m_rewardCompleteImgArray = new Image?[3];
    public Button?[] m_questBtnArray = new Button?[(int)UIQuestStateBtnType.TypeCount];
    public Label? m_clearText;
    public Label? m_acceptBtnText;
    public SceneObject? m_acceptBtnTicketObject;
    public Image? m_acceptBtnTicketImage;
    public Label? m_acceptBtnTicketText;
    public Button? m_hotTimeBtn;
    public Label? m_hotTimeRemainTime;
    public Label? m_hotTimeExpText;
    public Label? m_hotTimeGoldText;
    public Label? m_hotTimeBonusItemText;
    public Label? m_hotTimeQuestTicketSaleText;
    [NotAuthored] public bool m_needMoreTicket;
    [NotAuthored] public QuestGroupData? m_questGroupData;
    [NotAuthored] public int m_sceneID;
    [NotAuthored] public AchieveData? m_achieveData;
    [NotAuthored] public float m_titleOriginalPosX;
    [NotAuthored] public UI_QuestPage? m_uiQuestPage;

    public int QuestGroupIndex => m_questGroupData?.QuestGroupIndex ?? 0;

    public int QuestRefMapIndex => m_questGroupData?.RefMapIndex ?? 0;

    /// <summary>Whether the player lacks tickets for the price shown on the Accept button.</summary>
    public bool NeedMoreTicket => m_needMoreTicket;

    public void Init(UI_QuestPage questPage)
    {
        m_uiQuestPage = questPage;
        if (m_titleText.IsAlive() && m_titleText!.Transform is RectTransform title)
            m_titleOriginalPosX = title.AnchoredPosition.X;
    }

    public void SetQuestGroupData(QuestGroupData questGroupData)
    {
        m_UIItemType = UIItemType.Quest;
        m_questGroupData = questGroupData;
        m_achieveData = null;
        m_sceneID = 0;
        UpdateQuestUI();
    }

    public void SetAchieveData(int sceneID, AchieveData achieveData)
    {
        m_UIItemType = UIItemType.Achieve;
        m_questGroupData = null;
        m_achieveData = achieveData;
        m_sceneID = sceneID;
        UpdateAchieveUI();
    }

    public void ClearData()
    {
        m_questGroupData = null;
        m_sceneID = 0;
        m_achieveData = null;
    }

    protected override void OnEnable()
    {
        var quests = QuestManager.instance;
        if (quests.IsAlive())
            quests!.OnQuestTicketCountChanged += OnQuestTicketCountChanged;
        PacketFlow.OnStatusChanged += OnStatusChanged;
        UpdateDifficulty();
    }

    protected override void OnDisable()
    {
        var quests = QuestManager.instance;
        if (quests.IsAlive())
            quests!.OnQuestTicketCountChanged -= OnQuestTicketCountChanged;
        // The notice always keeps a handler, so that raising it needs no test.
        PacketFlow.OnStatusChanged = (Action<long>?)Delegate.Remove(PacketFlow.OnStatusChanged, (Action<long>)OnStatusChanged) ?? (static _ => { });
    }

    protected override void Update() => UpdateHotTimeUI();

    /// <summary>The text drawn struck through at a small size, on a line of its own above what follows.</summary>
    public static string StrikeThrough(string text)
    {
        var struck = new StringBuilder("<size=11>");
        foreach (char c in text)
            struck.Append('\u0336').Append(c);
        return struck.Append('\u0336').Append("\n</size>").ToString();
    }

    /// <summary>The base text struck through, followed by the new value in the bonus colour.</summary>
    private static string BonusDisplay(string baseText, string newValue) =>
        StrikeThrough(baseText) + "<size=16><color=\"" + BONUS_COLOR + "\">" + newValue + "</color></size>";

    private static int Bonus(int value, float rate) => (int)(value + value * rate);

    private static string Amount(long value) => value.ToString("#,##0", CultureInfo.InvariantCulture);

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private static void SetShown(Component? piece, bool shown) => QuestBoardParts.SetShown(piece, shown);

    private static void SetShown(SceneObject? piece, bool shown) => QuestBoardParts.SetShown(piece, shown);

    private static void SetText(Label? label, string text) => QuestBoardParts.SetText(label, text);

    private static void SetText(Label? label, string text, Color color) => QuestBoardParts.SetText(label, text, color);
}
