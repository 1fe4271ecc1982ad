using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Friends;

/// <summary>
/// The friend page: a tab of the friends and a tab of invitations, which holds the received requests, the sent
/// requests and the search with its recommendations. Every list is a recycling list of friend slots with its count.
/// </summary>
public static class FriendLayout
{
    /// <summary>The page's width inside its margins, the frame's padding and the list's gaps on both sides.</summary>
    public const float ROW_WIDTH = 1280 - 2 * Theme.Space.XL - 2 * Theme.Space.L - 2 * ROW_GAP;
    public const float ROW_HEIGHT = Theme.Size.RowHeight;

    /// <summary>The gap between a list's rows: narrow, so that a full page of friends fits the plate under the tabs and the top bar.</summary>
    private const float ROW_GAP = Theme.Space.XS;

    private static readonly Vector2 s_tabsSize = new(1120, 560);

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Friend", Build, FriendSamples.FillFriends);

    private static SceneObject Build() =>
        Page<UI_Friend>(friend =>
        {
            Component[] pages = [FriendsPage(), InvitePage()];
            friend.m_tabContents = Contents(pages);
            friend.m_uiTab = Tabs(s_tabsSize.X, "친구", "친구 초대");
            return Column(Theme.Space.L, [friend.m_uiTab, .. pages]);
        });

    /// <summary>
    /// Tab buttons alone: the screen shows and hides its tab contents itself, and they start hidden, so that no list
    /// loads before its tab is chosen.
    /// </summary>
    private static UI_TabControl Tabs(float width, params string[] captions) =>
        TabControl(new Vector2(width, Theme.Size.TabHeight + Theme.Space.M), 180,
            [.. captions.Select(caption => (caption, (Func<Component>)(() => Column())))]);

    /// <summary>
    /// The invitations' own tabs, one step down from the page's: lower and narrower, with a gap between them, so the
    /// two rows read as a tab and its parts.
    /// </summary>
    private static UI_TabControl SubTabs(float width, params string[] captions)
    {
        var size = new Vector2(150, Theme.Size.TabHeight - Theme.Space.S);
        var control = TabControl(new Vector2(width, size.Y), size.X,
            [.. captions.Select(caption => (caption, (Func<Component>)(() => Column())))]);
        control.m_tabButtonSetting = new TabButtonSetting { TabSpace = (int)Theme.Space.S, UseCustomSize = true, Size = size };
        control.m_tabButtonPrefabProto!.m_uiTabText!.FontSize = Theme.FontSize.Caption;
        return control;
    }

    private static SceneObject?[] Contents(Component[] pages)
    {
        foreach (var page in pages)
            page.SceneObject.SetActive(false);
        return [.. pages.Select(page => (SceneObject?)page.SceneObject)];
    }

    private static Component InvitePage()
    {
        var root = Column(Theme.Space.M).Named("Invite");
        var invite = root.SceneObject.AddComponent<UI_FriendInvite>()!;
        Component[] pages = [ReceivedPage(), SentPage(), SearchPage()];
        invite.m_tabContents = Contents(pages);
        invite.m_uiTab = SubTabs(s_tabsSize.X, "받은 요청", "보낸 요청", "친구 찾기");
        Adopt(root.SceneObject, [invite.m_uiTab, .. pages]);
        return root.Flexible(1, 1);
    }

    /// <summary>
    /// A page framed in the theme's plate: a heading in gold over a gold line, then <paramref name="head"/>, the list view
    /// and, at the foot on the right, the list's count.
    /// </summary>
    private static Component ListPage<T>(string name, string heading, string empty, UI_FriendScrollViewTemplate.ScrollViewType type, Func<Image> row,
        int rowsShown, Func<T, Component[]>? head = null) where T : UI_FriendListBase
    {
        var frame = Panel().Named(name).Flexible(1, 1);
        var list = frame.SceneObject.AddComponent<T>()!;
        list.m_uiScrollView = RecyclingList<UI_FriendScrollViewTemplate>(row, new Vector2(ROW_WIDTH, ROW_HEIGHT), rowsShown, ROW_GAP).Named("Slots");
        list.m_uiScrollView.m_ViewType = type;
        list.m_countText = Label("", Theme.FontSize.Body, Theme.TextMuted, TextAnchor.MiddleRight).Named("Count");
        var title = Label(heading, Theme.FontSize.Heading, Theme.GoldBright).Named("Heading");
        title.FontStyle = FontStyle.Bold;
        Adopt(frame.SceneObject, [title, Divider(), .. head?.Invoke(list) ?? [], list.m_uiScrollView, list.m_countText]);
        var none = EmptyListNote(EmptyPainter.Friends, empty);
        list.m_emptyObject = none.SceneObject;
        none.Transform.SetParent(list.m_uiScrollView.Transform, worldPositionStays: false);
        none.RectTransform.Pin(new Vector2(0.5f, 0.5f), new Vector2(640, 230));
        return frame;
    }

    private static Component FriendsPage() =>
        ListPage<UI_FriendList>("Friends", "친구 목록", "아직 친구가 없습니다.\n친구 초대에서 함께 모험할 동료를 찾아보세요.", UI_FriendScrollViewTemplate.ScrollViewType.FriendList, FriendRow, 5);

    private static Component ReceivedPage() =>
        ListPage<UI_FriendReceivedRequestList>("Received", "받은 친구 요청", "받은 친구 요청이 없습니다.\n다른 모험가가 보낸 요청이 여기에 모입니다.", UI_FriendScrollViewTemplate.ScrollViewType.FriendRequestRecieve, ReceivedRow, 4);

    private static Component SentPage() =>
        ListPage<UI_FriendRequestList>("Sent", "보낸 친구 요청", "보낸 친구 요청이 없습니다.\n친구 찾기에서 함께할 모험가에게 요청해 보세요.", UI_FriendScrollViewTemplate.ScrollViewType.FriendRequest, SentRow, 4);

    private static Component SearchPage() =>
        ListPage<UI_FriendSearch>("Search", "친구 찾기", "추천할 모험가가 없습니다.\n캐릭터 이름으로 찾아보세요.", UI_FriendScrollViewTemplate.ScrollViewType.FriendRecommend, SearchRow, 3, search =>
        [
            Row(Theme.Space.M,
                (search.m_searchName = Input("캐릭터 이름").Named("SearchName")).Flexible(),
                PrimaryButton("검색", search.OnClickSearch).Named("Search")),
        ]);

    private static Image FriendRow() => Slot("FriendSlot", slot =>
    [
        Button("쪽지", slot.OnClickMail).Named("Mail"),
        Button("정보", slot.OnClickView).Named("View"),
        slot.m_btnPartyPlay = Button("따라가기", slot.OnClickFollowFriend).Named("Follow"),
        Button("삭제", slot.OnClickRemove).Named("Remove"),
    ]);

    private static Image ReceivedRow() => Slot("ReceivedSlot", slot =>
    [
        Button("정보", slot.OnClickView).Named("View"),
        PrimaryButton("수락", slot.OnClickAccept).Named("Accept"),
        Button("거절", slot.OnClickRemove).Named("Reject"),
    ]);

    private static Image SentRow() => Slot("SentSlot", slot => [Button("요청 취소", slot.OnClickRemove).Named("Withdraw")]);

    private static Image SearchRow() => Slot("SearchSlot", slot =>
    [
        Button("정보", slot.OnClickView).Named("View"),
        PrimaryButton("친구 요청", slot.OnClickAdd).Named("Add"),
    ]);

    /// <summary>The class emblem with the online dot, name and last logout, the New mark, then the list's buttons.</summary>
    private static Image Slot(string name, Func<UI_FriendSlot, Component[]> buttons)
    {
        var row = ListRow();
        row.Named(name);
        var slot = row.SceneObject.AddComponent<UI_FriendSlot>()!;
        var face = Node("Face");
        slot.m_faceImage = Picture(face, UiSpriteCatalog.IconButtonFrame);
        var faceHint = Element(face);
        faceHint.MinWidth = faceHint.PreferredWidth = faceHint.MinHeight = faceHint.PreferredHeight = 56;
        // The online dot sits on the emblem's corner, so the name does not move when it goes.
        var online = Node("Online");
        Picture(online, UiSpriteCatalog.Dot, Theme.Positive);
        online.Transform.SetParent(face.Transform, worldPositionStays: false);
        online.Rect().Pin(new Vector2(1, 0), new Vector2(Theme.Size.Badge, Theme.Size.Badge));
        slot.m_connectedImage = online;
        var text = Column(Theme.Space.XS,
            slot.m_userName = Label().Named("Name"),
            slot.m_lastConnectTime = Caption().Named("LastConnect")).Flexible();
        var badge = Badge().Named("New");
        slot.m_NewIndicator = badge.SceneObject;
        Adopt(row.SceneObject, [face.Rect(), text, badge, .. buttons(slot)]);
        return row;
    }
}
