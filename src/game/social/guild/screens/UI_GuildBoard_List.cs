/*
 * Runs the screens for finding, applying to and founding a guild, around the shared
 * UserDataStorage.GuildSearchInfo value. Clicks become requests on that value, and the list and
 * the application screen redraw when it reports a change. Both of these bind in OnEnable and
 * unbind in OnDisable, so they follow changes only while shown, and both copy their slots from a
 * prototype on first use. Because they listen to the same value, a change to the applications also
 * reaches the search list. The founding screen binds to nothing and only sends its form.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>The guild list: recommendations or the results of a search by name, a page at a time.</summary>
public class UI_GuildBoard_List : UIBase
{
    public UI_GuildBoard_ListSlot? m_slotProto;
    /// <summary>How many guilds a page shows; the layout sets it.</summary>
    public int m_slotCount = 5;
    [NotAuthored] public UI_GuildBoard_ListSlot?[] m_slotList = [];
    public RectTransform? m_slotGrid;
    public InputField? m_searchGuildInput;
    public SceneObject? m_prevButton;
    public SceneObject? m_nextButton;

    private static GuildSearchInformation Search => UserDataStorage.GuildSearchInfo.Value;

    public override void OnAwake()
    {
        // Both page buttons stay hidden until a result says which neighbouring pages exist.
        GuildSlots.SetActive(m_prevButton, false);
        GuildSlots.SetActive(m_nextButton, false);
    }

    // The slots are copied once the screen is whole, so that each copy's buttons lead to the copy itself.
    private void MakeSlots()
    {
        // OnEnable comes here each time the screen is shown, so an array already filled ends the
        // call; otherwise a second set of slots would pile up in the grid. A missing prototype or
        // grid leaves the list empty, and UpdateView then has nothing to draw.
        if (m_slotList.Length > 0 || !m_slotProto.IsAlive() || !m_slotGrid.IsAlive())
            return;
        m_slotProto.SceneObject.SetActive(false);
        // A negative count from the layout is treated as zero, since an array cannot have a
        // negative length.
        m_slotList = new UI_GuildBoard_ListSlot?[Math.Max(0, m_slotCount)];
        for (int i = 0; i < m_slotList.Length; i++)
        {
            var copy = EngineObject.Instantiate(m_slotProto.SceneObject, m_slotGrid, worldPositionStays: false);
            copy.SetActive(false);
            // The entry may be null if the copy lacks the component, which is why the drawing loop
            // tests each slot before using it.
            m_slotList[i] = copy.GetComponent<UI_GuildBoard_ListSlot>();
        }
    }

    /// <summary>
    /// Slots come first so that a result has somewhere to go, and the binding precedes the request
    /// so that its answer is heard. Each showing of the screen asks for recommendations anew.
    /// </summary>
    protected override void OnEnable()
    {
        MakeSlots();
        SourceValueManager<GuildSearchInformation>.Bind(OnUpdateGuildSearchInfo, UserDataStorage.GuildSearchInfo, false);
        Search.ReqGuildSearchRecommend();
    }

    protected override void OnDisable() => SourceValueManager<GuildSearchInformation>.Unbind(OnUpdateGuildSearchInfo);

    /// <summary>
    /// With no results nothing is redrawn, so the slots and page buttons keep their last state. The
    /// guard also matters because the application screen reports its changes through the same
    /// value, possibly before a search has brought anything.
    /// </summary>
    public void OnUpdateGuildSearchInfo(GuildSearchInformation info, ParameterType param)
    {
        if (info.ResultCount > 0)
            UpdateView(info);
    }

    public void UpdateView(GuildSearchInformation info)
    {
        for (int i = 0; i < m_slotList.Length; i++)
        {
            var slot = m_slotList[i];
            if (!slot.IsAlive())
                continue;
            // The index counts from 0 on whichever page is current, as the search information does
            // the paging. On a last page with 2 guilds and 5 slots, slots 0 and 1 are filled and
            // the other three hidden.
            bool exists = info.GetSearchInfo(i, out var result);
            slot.SceneObject.SetActive(exists);
            if (exists)
                slot.UpdateView(result);
        }
        GuildSlots.SetActive(m_prevButton, info.HasPrevPage);
        GuildSlots.SetActive(m_nextButton, info.HasNextPage);
    }

    /// <summary>
    /// Falls back to an empty text when the input field is missing, so searching and page moves
    /// still have a string to pass.
    /// </summary>
    private string InputText => m_searchGuildInput.IsAlive() ? m_searchGuildInput.Text : "";

    public void OnClickSearch() => Search.ReqGuildSearchNew(InputText);

    public void OnClickRecommend() => Search.ReqGuildSearchRecommend();

    public void OnClickPrev() => Search.ReqGuildSearchPageMovePrev(InputText);

    public void OnClickNext() => Search.ReqGuildSearchPageMoveNext(InputText);
}

/// <summary>One guild of the list, with the tag that says whether and how the player may join it.</summary>
[Authored]
public class UI_GuildBoard_ListSlot : Behaviour
{
    /// <summary>
    /// The numbers are positions in m_tagObject, so the objects in the layout must follow this
    /// order. Max lies one past the four real tags and so lights none of them.
    /// </summary>
    public enum TagType
    {
        UnableDiffer = 0,
        UnableOver = 1,
        Join = 2,
        JoinNow = 3,
        Max = 4,
    }

    [NotAuthored] public long m_cacheGuildNo;
    [NotAuthored] public TagType m_tagType = TagType.Max;
    public SceneObject?[] m_tagObject = [];
    public Label? m_guildLevel;
    public Label? m_guildName;
    public Label? m_guildIntro;
    public Label? m_memberCount;
    public Label? m_masterName;
    public Image? m_realmEmblem;

    public void UpdateView(GuildSearchInfo searchInfo)
    {
        // Kept because the popup's callbacks take no argument; the join request gets its guild
        // from here.
        m_cacheGuildNo = searchInfo.guildNo;
        GuildSlots.SetText(m_guildName, string.Format(CultureInfo.InvariantCulture, "<color=#78B4C8>[{0}]</color> {1}",
            GuildManager.GetActiveTypeText(searchInfo.category), searchInfo.guildName));
        GuildSlots.SetText(m_guildLevel, string.Format(CultureInfo.InvariantCulture, "길드Lv{0}", searchInfo.guildLevel));
        GuildSlots.SetText(m_guildIntro, searchInfo.introduction ?? "");
        GuildSlots.SetText(m_memberCount, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", searchInfo.memberCount, searchInfo.maxMemberCount));
        SetTag(GetTagType(searchInfo));
        GuildSlots.SetText(m_masterName, searchInfo.masterUserNick ?? "");
        if (m_realmEmblem.IsAlive())
            m_realmEmblem.Sprite = GuildManager.GetRealmSprite(searchInfo.realm, m_realmEmblem.SceneObject);
    }

    /// <summary>
    /// The order decides which obstacle is shown: realm first, then room, then the way of joining.
    /// A guild of the player's realm with 30 of 30 members gives UnableOver even if it accepts
    /// automatically, and a full guild of another realm gives UnableDiffer.
    /// </summary>
    public static TagType GetTagType(GuildSearchInfo searchInfo)
    {
        // Without a selected realm the index becomes -1, so guilds with an ordinary realm number
        // count as belonging to another realm.
        int realm = UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index ?? -1;
        if ((int)searchInfo.realm != realm)
            return TagType.UnableDiffer;
        if (searchInfo.memberCount >= searchInfo.maxMemberCount)
            return TagType.UnableOver;
        return searchInfo.joinType switch
        {
            E_GUILD_JOIN_TYPE.MANUAL => TagType.Join,
            E_GUILD_JOIN_TYPE.AUTO => TagType.JoinNow,
            _ => TagType.Max,
        };
    }

    /// <summary>
    /// Switches on the one object whose position equals the tag and the rest off, and remembers the
    /// tag for OnClickTag.
    /// </summary>
    public void SetTag(TagType tagType)
    {
        m_tagType = tagType;
        for (int i = 0; i < m_tagObject.Length; i++)
            GuildSlots.SetActive(m_tagObject[i], i == (int)tagType);
    }

    public void OnClickTag()
    {
        // Membership is tested at the click and not in GetTagType, so a player already in a guild
        // still sees the join tags, but they do nothing.
        if (UserDataStorage.GuildInfo.Value.IsJoinedGuild())
            return;
        // Both joining tags ask the same question and end in the same request with the same guild
        // number. The other tags fall through without a popup.
        if (m_tagType == TagType.Join)
            GuildManager.PopupOkCancelMessage(GuildTextType.ConfirmJoinReq, OnRequestJoin, OnCancelJoin);
        else if (m_tagType == TagType.JoinNow)
            GuildManager.PopupOkCancelMessage(GuildTextType.ConfirmJoinReq, OnImmediateJoin, OnCancelJoin);
    }

    public void OnRequestJoin() => UserDataStorage.GuildSearchInfo.Value.RequestJoinGuildReq(m_cacheGuildNo);

    public void OnImmediateJoin() => UserDataStorage.GuildSearchInfo.Value.RequestJoinGuildReq(m_cacheGuildNo);

    public void OnCancelJoin()
    {
    }

    public void OnViewGuildInfo()
    {
    }

    public void OnViewGuildMasterInfo()
    {
    }
}

/// <summary>The list's filter: shown, and not yet sent with a search.</summary>
public class UI_GuildBoard_ListFilter : UIBase
{
    public Label? m_guildLevelText;
    public Dropdown? m_DropdownJoin;
    public Dropdown? m_DropdownType;
    public Dropdown? m_DropdownRealm;

    public void OnClickLevel()
    {
    }
}

/// <summary>The player's pending applications, five at most, each with its time left; lapsed ones leave within a second.</summary>
public class UI_GuildBoard_Apply : UIBase
{
    public const int SLOT_COUNT = 5;

    public Label? m_joinReqCountText;
    public UI_GuildBoard_ApplySlot? m_protoItem;
    public RectTransform? m_nodeListRect;
    /// <summary>
    /// Starts at full length with null entries, so its length cannot tell whether the slots have
    /// been made.
    /// </summary>
    [NotAuthored] public UI_GuildBoard_ApplySlot?[] m_listItems = new UI_GuildBoard_ApplySlot?[SLOT_COUNT];

    private FrameTask? m_expiryTask;

    private static GuildSearchInformation Search => UserDataStorage.GuildSearchInfo.Value;

    // The slots are copied once the screen is whole, so that each copy's buttons lead to the copy itself.
    private void MakeSlots()
    {
        // The first slot being alive means the copies exist. The && binds tighter than the ||, so
        // the line reads: already made, or no prototype, or no parent to put the copies in.
        if (m_listItems.Length > 0 && m_listItems[0].IsAlive() || !m_protoItem.IsAlive() || !m_nodeListRect.IsAlive())
            return;
        m_protoItem.SceneObject.SetActive(false);
        m_listItems = new UI_GuildBoard_ApplySlot?[SLOT_COUNT];
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            var copy = EngineObject.Instantiate(m_protoItem.SceneObject, m_nodeListRect, worldPositionStays: false);
            copy.SetActive(false);
            m_listItems[i] = copy.GetComponent<UI_GuildBoard_ApplySlot>();
        }
    }

    protected override void OnEnable()
    {
        MakeSlots();
        SourceValueManager<GuildSearchInformation>.Bind(OnUpdateGuildSearchInfo, UserDataStorage.GuildSearchInfo, false);
        // Draws the applications already held, as no change need arrive when the screen opens.
        OnUpdateGuildSearchInfo(Search, ParameterType.None);
        // The handle is kept so that OnDisable can stop the check; otherwise each reopening would
        // add another one running beside it.
        m_expiryTask = StartTask(GuildSlots.EverySecond(CheckJoinReqExpireTime));
    }

    protected override void OnDisable()
    {
        SourceValueManager<GuildSearchInformation>.Unbind(OnUpdateGuildSearchInfo);
        if (m_expiryTask is { } task)
            StopTask(task);
        m_expiryTask = null;
    }

    /// <summary>
    /// Redraws the count and the slots together. The remaining times are worded here as well, so
    /// they change with a notification and not with the check that runs each second.
    /// </summary>
    public void OnUpdateGuildSearchInfo(GuildSearchInformation info, ParameterType param)
    {
        GuildSlots.SetText(m_joinReqCountText, string.Format(CultureInfo.InvariantCulture, "길드 신청 현황 ({0}/{1}개)", info.GuildJoinReqInfoCount, SLOT_COUNT));
        UpdateView(info);
    }

    public void UpdateView(GuildSearchInformation info)
    {
        for (int i = 0; i < m_listItems.Length; i++)
        {
            var slot = m_listItems[i];
            if (!slot.IsAlive())
                continue;
            // Applications fill the slots from the front: with 2 pending, slots 0 and 1 show and
            // the last three are hidden.
            bool shown = i < info.GuildJoinReqInfoCount;
            slot.SceneObject.SetActive(shown);
            if (shown)
                slot.UpdateView(info.GetGuildJoinReqInfoBySlotIndex(i));
        }
    }

    /// <summary>
    /// Works in two steps. The lapsed guild numbers are gathered first by walking the slot indices,
    /// and the removal follows by guild number, so that a shrinking list cannot disturb the walk.
    /// </summary>
    public void CheckJoinReqExpireTime()
    {
        var lapsed = GuildSlots.Lapsed(Search.GuildJoinReqInfoCount, Search.GetGuildJoinReqInfoBySlotIndex,
            request => request.expireEpochTime, request => request.guildNo);
        foreach (long guildNo in lapsed)
            Search.RemoveGuildJoinReqInfo(guildNo);
        // One notification covers all removals, and none is sent when nothing lapsed, which spares
        // a redraw on most ticks.
        if (lapsed.Count > 0)
            UserDataStorage.GuildSearchInfo.NotifyValueChange(ParameterType.None);
    }
}

/// <summary>
/// One pending application. It keeps the guild number from its last drawing, since OnClickCancel
/// takes no argument and withdraws by that number.
/// </summary>
[Authored]
public class UI_GuildBoard_ApplySlot : Behaviour
{
    [NotAuthored] public long m_guildNo;
    public Label? m_guildName;
    public Label? m_masterName;
    public Label? m_expireTime;

    public void UpdateView(GuildJoinReqInfo joinReqInfo)
    {
        m_guildNo = joinReqInfo.guildNo;
        GuildSlots.SetText(m_guildName, joinReqInfo.guildName ?? "");
        GuildSlots.SetText(m_masterName, joinReqInfo.masterUserNick ?? "");
        GuildSlots.SetText(m_expireTime, GuildManager.ExpireTimeText(joinReqInfo.expireEpochTime));
    }

    public void OnClickSearch()
    {
    }

    /// <summary>Withdraws the application.</summary>
    public void OnClickCancel() => UserDataStorage.GuildSearchInfo.Value.RequestGuildJoinReqCancel(m_guildNo);
}

/// <summary>Founding a guild: its name, introduction and category.</summary>
public class UI_GuildBoard_Create : UIBase
{
    public const string NAME_HINT = "사용할 길드명을 입력해 주세요. (최소2자, 최대10자)";
    public const string INTRO_HINT = "안녕하세요, 우리 길드에 오신 것을 환영합니다!";

    public Label? m_guildNameInputDesc;
    public Label? m_guildIntroInputDesc;
    public InputField? m_guildNameInput;
    public InputField? m_guildIntroInput;
    public Dropdown? m_typeDropdown;

    public override void OnAwake()
    {
        // Options are added only to an empty dropdown, so a list set in the layout is not doubled.
        if (m_typeDropdown.IsAlive() && m_typeDropdown.Options.Count == 0)
            m_typeDropdown.AddOptions(CategoryTexts());
        if (m_guildNameInput.IsAlive())
            m_guildNameInput.OnValueChanged.AddListener(_ => ShowHints());
        if (m_guildIntroInput.IsAlive())
            m_guildIntroInput.OnValueChanged.AddListener(_ => ShowHints());
    }

    /// <summary>
    /// The order is part of the contract: OnClickCreate casts the chosen position straight back to
    /// the category. That holds while ALL_AGE is 0 and the values up to MAX run without gaps; MAX
    /// itself is left out as the end mark.
    /// </summary>
    public static IEnumerable<string> CategoryTexts()
    {
        for (var category = E_GUILD_CATEGORY.ALL_AGE; category < E_GUILD_CATEGORY.MAX; category++)
            yield return GuildManager.GetActiveTypeText(category);
    }

    protected override void Start()
    {
        GuildSlots.SetText(m_guildNameInputDesc, NAME_HINT);
        GuildSlots.SetText(m_guildIntroInputDesc, INTRO_HINT);
        // The listeners fire on a change of text, so the first state has to be set here.
        ShowHints();
    }

    /// <summary>
    /// A hint is visible while its field is empty, and also when the field is missing. Typing the
    /// first character hides it, and deleting the last one brings it back.
    /// </summary>
    private void ShowHints()
    {
        if (m_guildNameInputDesc.IsAlive())
            m_guildNameInputDesc.SceneObject.SetActive(!m_guildNameInput.IsAlive() || m_guildNameInput.Text.Length == 0);
        if (m_guildIntroInputDesc.IsAlive())
            m_guildIntroInputDesc.SceneObject.SetActive(!m_guildIntroInput.IsAlive() || m_guildIntroInput.Text.Length == 0);
    }

    public void OnClickCreate()
    {
        string name = m_guildNameInput.IsAlive() ? m_guildNameInput.Text : "";
        string intro = m_guildIntroInput.IsAlive() ? m_guildIntroInput.Text : "";
        // Reads the dropdown's position as the category, in the order given by CategoryTexts, and
        // takes ALL_AGE if there is no dropdown. The hints are separate labels, so a field left
        // empty is sent as empty and not as the hint's words.
        var category = m_typeDropdown.IsAlive() ? (E_GUILD_CATEGORY)m_typeDropdown.Value : E_GUILD_CATEGORY.ALL_AGE;
        UserDataStorage.GuildSearchInfo.Value.RequestGuildCreate(name, intro, category);
    }
}
