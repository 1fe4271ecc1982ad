/*
 * Holds a slot's state and reacts to data, clicks and time; the drawing is done by the view half
 * of the class. One of the SetData overloads fills the slot for a member, a bot or a plain
 * character, and Hide empties it again. In between, Update redraws the slot at each interval.
 * m_UIType decides which click handler is attached and whether member states are drawn.
 * m_partyMember and m_partyBot are never both set, and m_livingObject may be null while either of
 * them is.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// One slot of a party or target list: the class emblem, name, health gauge, distance and state icons of a
/// character, party member or bot. It refreshes a few times a second rather than every frame.
/// </summary>
public partial class UI_PartyStatusItem : UIBase
{
    public enum UI_Type
    {
        PartyUI = 0,
        TargetUI = 1,
    }

    public const string EMBLEM_SUFFIX = "_InGame";
    /// <summary>
    /// In TruncateName's units: six Latin letters or three Hangul syllables.
    /// </summary>
    public const int TARGET_NAME_WIDTH = 6;
    public const float CLOSE_DISTANCE = 9;

    public UI_Type m_UIType = UI_Type.PartyUI;
    [OptionalReference] public Label? m_name;
    [OptionalReference] public Image? m_image;
    [OptionalReference] public SceneObject? m_nameArea;
    [OptionalReference] public UI_BaseGauge? m_hpGauge;
    [OptionalReference] public Button? m_PlayerStatus;
    [OptionalReference] public Label? m_TextDistance;
    [OptionalReference] public SceneObject? m_EffectTargeting;
    [OptionalReference] public Image? m_DeadIcon;
    [OptionalReference] public Image? m_OffLineIcon;
    [OptionalReference] public Image? m_OtherMap;
    [OptionalReference] public SceneObject? m_SelectedImage;
    [OptionalReference] public PlayerStateViewInfo? m_characterStateViewInfo;
    public float m_UpdateInterval = 0.1f;
    public Color m_NormalNameColor = Color.White;
    public Color m_DeadNameColor = Color.White;
    public Color m_CloseDistanceColor = Color.White;
    public Color m_FarDistanceColor = Color.White;
    public Color m_DeadDistanceColor = Color.White;

    /// <summary>
    /// Time gathered since the last refresh, including what was left over from it.
    /// </summary>
    [NotAuthored] public float m_UpdateIntervalCurrent;
    /// <summary>
    /// Whole units to the player, written by UpdateDistance; it keeps its last value while there is
    /// no living actor.
    /// </summary>
    [NotAuthored] public int m_Distance;
    private LivingObject? m_livingObject;
    private UI_PartyMemberList? m_UIPartyMemberList;
    private PartyMember? m_partyMember;
    private PartyBot? m_partyBot;

    /// <summary>
    /// Null when the actor is of another kind or no longer alive, so callers do not receive a
    /// destroyed object.
    /// </summary>
    public CharacterObject? Character => m_livingObject is CharacterObject character && character.IsAlive() ? character : null;

    public LivingObject? LivingObject => m_livingObject.IsAlive() ? m_livingObject : null;

    public SceneObject? EffectTargeting => m_EffectTargeting;

    public UI_PartyMemberList? UIPartyMemberList
    {
        get => m_UIPartyMemberList;
        set => m_UIPartyMemberList = value;
    }

    public PartyMember? CurPartyMember => m_partyMember;

    public PartyBot? CurPartyBot => m_partyBot;

    public override void OnAwake()
    {
        base.OnAwake();
        if (!m_PlayerStatus.IsAlive())
            return;
        // The handler is chosen once, on awake, so m_UIType has to be right by then; changing it
        // later does not swap the handler.
        if (m_UIType == UI_Type.PartyUI)
            m_PlayerStatus.OnClick.AddListener(OnClickForPartyUI);
        else
            m_PlayerStatus.OnClick.AddListener(OnClick_PartyStatusItemForTargetUI);
    }

    public void SetData(PartyMember member)
    {
        ClearIcons();
        // Set before Refresh, which reads it to choose the look; the bot is cleared so that the
        // slot stands for one of them only.
        m_partyMember = member;
        m_partyBot = null;
        CharacterObject? character = member.CharObject;
        ShowActor(character.IsAlive() ? character : null);
        SetEmblem(member.CharacterTableIndex);
        SetName(GetPreferredwidthName(member.CharacterName));
        // Draws distance and state at once rather than at the next interval.
        Refresh();
    }

    public void SetData(PartyBot bot)
    {
        ClearIcons();
        m_partyMember = null;
        m_partyBot = bot;
        BotObject? actor = bot.BotObj;
        ShowActor(actor.IsAlive() ? actor : null);
        if (actor.IsAlive())
        {
            // Missing bot data falls back to index 0. The emblem and the actor's name need a
            // living actor; without one the name comes from the bot entry.
            SetEmblem(actor.BotData?.Record?.AppearanceCharacterIndex ?? 0);
            SetName(GetPreferredwidthName(actor.Name));
        }
        else
        {
            SetName(GetPreferredwidthName(bot.BotName));
        }
        Refresh();
    }

    public void SetData(CharacterObject character)
    {
        ClearIcons();
        m_partyMember = null;
        m_partyBot = null;
        ShowActor(character);
        SetEmblem(character.CharacterData.CharacterTableIndex);
        // Target names are cut by character count, unlike party names, which are fitted to the
        // width of the name box.
        SetName(TruncateName(character.CharacterData.CharacterNick, TARGET_NAME_WIDTH));
        Refresh();
    }

    public void Hide()
    {
        m_livingObject = null;
        m_partyMember = null;
        m_partyBot = null;
        SceneObject.SetActive(false);
        // The targeting effect being on marks this slot as the target, so the player's manual
        // target is dropped along with it. This has to happen before the effect is switched off
        // below, or the test would fail.
        if (m_EffectTargeting.IsAlive() && m_EffectTargeting.ActiveSelf)
        {
            PlayerController? controller = PlayerControllerOf(CharacterManager.Player);
            if (controller.IsAlive() && controller.IsManualTargetExist())
                controller.ClearManualTarget();
        }
        SetActiveEffectTargeting(false);
    }

    public void SetActiveEffectTargeting(bool value)
    {
        if (m_EffectTargeting.IsAlive())
            m_EffectTargeting.SetActive(value);
    }

    public void OnSelect() => SetShown(m_SelectedImage, true);

    public void OffSelect() => SetShown(m_SelectedImage, false);

    public void OnClickForPartyUI()
    {
        // The list makes the selection, not the slot; with no list assigned, a click does nothing.
        if (m_UIPartyMemberList.IsAlive())
            m_UIPartyMemberList.SelectItem(this);
    }

    public void OnClick_PartyStatusItemForTargetUI()
    {
        // The guide is looked up among the parents at each click, so the slot needs no reference
        // set beforehand.
        UI_TargetingGuide? guide = SceneObject.GetComponentInParent<UI_TargetingGuide>();
        if (guide.IsAlive())
            guide.OnClick_PartyStatusItem(this);
    }

    protected override void Update()
    {
        m_UpdateIntervalCurrent += Time.DeltaTime;
        if (m_UpdateIntervalCurrent < m_UpdateInterval)
            return;
        // Subtracting instead of zeroing keeps the average rate: with an interval of 0.1 and 0.13
        // gathered, 0.03 carries over and the next refresh is due after 0.07. A long frame still
        // refreshes only once, and the rest is worked off in the frames that follow.
        m_UpdateIntervalCurrent -= m_UpdateInterval;
        Refresh();
    }

    private static PlayerController? PlayerControllerOf(CharacterObject? player) =>
        player.IsAlive() && player.Controllers?.NController is PlayerController controller && controller.IsAlive() ? controller : null;

    private static void SetShown(SceneObject? node, bool shown)
    {
        // UpdateStatusLook calls this several times per refresh, so nodes already in the wanted
        // state are left alone.
        if (node.IsAlive() && node.ActiveSelf != shown)
            node.SetActive(shown);
    }

    private static void SetShown(Image? image, bool shown)
    {
        if (image.IsAlive())
            SetShown(image.SceneObject, shown);
    }
}
