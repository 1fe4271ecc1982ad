/*
 * Builds the guild page and the rename popup in code and hands each label, list, button and input
 * to the field of the UI component that works with it. Build makes the two screens, each screen
 * makes its panels, and the panels make their rows; a component is attached to its object before
 * its pieces are made, so that buttons can bind to its handlers. A screen's tabs and panels are
 * tied only by position: the caption at an index belongs to the panel at that index. Panels and
 * screens leave here switched off. GuildSamples.Fill later works on the finished tree and relies
 * on these fields, positions and object names.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Settings;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Guild;

/// <summary>
/// The guild page: the joining screen (ranking, search, applications, creation) and the guild's own screen
/// (situation, board, attendance, news, buffs, battles, the guild list and management), of which the game shows one.
/// </summary>
public static class GuildLayout
{
    /// <summary>
    /// Sets the width of a screen's own tab strip. The main screen's eight tabs of 136 take 1088 of
    /// it before any spacing, so a ninth would not fit at that width.
    /// </summary>
    public const float WIDTH = 1120;
    public const float ROW_HEIGHT = Theme.Size.RowHeight;

    /// <summary>
    /// Pairs the builder with its sample data. Fill deletes the joining template and switches on
    /// the main screen and its first panel, so Build has to set both template fields first.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_GuildSystem", Build, GuildSamples.Fill);

    /// <summary>
    /// The popup is a recipe of its own with an empty fill step, because BuildRename already writes
    /// the texts it shows.
    /// </summary>
    public static LayoutRecipe Rename { get; } = LayoutRecipe.Of("UI_Guild_TitleChange_Popup", BuildRename, static _ => { });

    private static SceneObject Build() =>
        Page<UI_GuildSystem>(system =>
        {
            // Both screens are templates: the page makes the one that fits from its template and deletes the other.
            var join = JoinScreen();
            var main = MainScreen();
            // Both screens are off from the start, so neither shows until something picks it; the
            // sample fill, for one, activates only the main screen.
            join.SceneObject.SetActive(false);
            main.SceneObject.SetActive(false);
            system.m_guildJoinTemplate = join;
            system.m_guildMainTemplate = main;
            return Column(Theme.Space.M, join.GetComponent<RectTransform>()!, main.GetComponent<RectTransform>()!).Flexible(1, 1);
        });

    /// <summary>
    /// The page-wide strip, one tab height plus a medium gap tall. Panels with narrower strips call
    /// the other overload with a size of their own.
    /// </summary>
    private static UI_TabControl Tabs(float tabWidth, params string[] captions) =>
        Tabs(new Vector2(WIDTH, Theme.Size.TabHeight + Theme.Space.M), tabWidth, captions);

    /// <summary>Tab buttons alone, which the screen selects itself: each remembers its tab, so none starts on the first.</summary>
    private static UI_TabControl Tabs(Vector2 size, float tabWidth, params string[] captions)
    {
        // Each tab gets an empty column as its content, since the real panels stand outside the
        // tab control in m_uiSubPanels or beside it. The cast is needed because a lambda inside a
        // tuple has no delegate type of its own here.
        var control = TabControl(size, tabWidth, [.. captions.Select(caption => (caption, (Func<Component>)(() => Column())))]);
        control.InitSelectTab = false;
        return control;
    }

    /// <summary>
    /// Gives back the component and, through root, the object it sits on. Unlike Panel it adopts
    /// nothing: the caller first makes the tabs and panels, then puts them under root.
    /// </summary>
    private static T Screen<T>(string name, out SceneObject root) where T : Component
    {
        var column = Column(Theme.Space.M).Named(name).Flexible(1, 1);
        root = column.SceneObject;
        return root.AddComponent<T>()!;
    }

    /// <summary>
    /// Adds the component first and passes it to pieces, which fills its fields and binds its
    /// handlers while making the children. The children are then adopted in the order of the
    /// returned array, which is their order down the column.
    /// </summary>
    private static T Panel<T>(string name, Func<T, Component[]> pieces) where T : Component
    {
        var column = Column(Theme.Space.M).Named(name).Flexible(1, 1);
        var panel = column.SceneObject.AddComponent<T>()!;
        Adopt(column.SceneObject, pieces(panel));
        return panel;
    }

    /// <summary>
    /// Switches the panels off as well as converting them, and keeps their order, because the
    /// position in the result is what matches a panel to its tab.
    /// </summary>
    private static SceneObject?[] Panels(params Component[] panels)
    {
        foreach (var panel in panels)
            panel.SceneObject.SetActive(false);
        return [.. panels.Select(panel => (SceneObject?)panel.SceneObject)];
    }

    private static UI_GuildJoin JoinScreen()
    {
        var screen = Screen<UI_GuildJoin>("GuildJoin", out var root);
        // Same order as the captions two lines below: index 1, for example, is the Search panel
        // under "길드 찾기". Moving a panel means moving its caption too.
        Component[] panels = [Panel<UI_GuildBoard_Rank>("Rank", _ => [Paragraph("길드 순위는 준비 중입니다.")]), ListPanel("Search"), ApplyPanel(), CreatePanel()];
        screen.m_uiSubPanels = Panels(panels);
        screen.m_uiTabControl = Tabs(180, "순위", "길드 찾기", "신청 현황", "길드 창설");
        // The strip goes in first so that it stands above the panels. Inactive panels take no room
        // in the column, so the one switched on lies right under the tabs.
        Adopt(root, [screen.m_uiTabControl, .. panels]);
        return screen;
    }

    private static UI_GuildMain MainScreen()
    {
        var screen = Screen<UI_GuildMain>("GuildMain", out var root);
        // Eight panels for the eight captions below. Situation must stay at index 0, since
        // GuildSamples.Fill looks for its component there; the guild list at index 6 answers to
        // "길드 목록".
        Component[] panels =
        [
            SituationPanel(), BoardPanel(), AttendancePanel(), NewsPanel(),
            Panel<UI_GuildBoard_Buff>("Buff", _ => [Paragraph("길드 버프는 준비 중입니다.")]),
            Panel<UI_GuildBoard_Battle>("Battle", _ => [Paragraph("길드전은 준비 중입니다.")]),
            ListPanel("List"), AdminPanel(),
        ];
        screen.m_uiSubPanels = Panels(panels);
        screen.m_uiTabControl = Tabs(136, "현황", "게시판", "출석", "소식", "버프", "길드전", "길드 목록", "관리");
        Adopt(root, [screen.m_uiTabControl, .. panels]);
        return screen;
    }

    /// <summary>
    /// Used by both screens, as "Search" for a player without a guild and as "List" on the guild's
    /// own screen; only the object's name differs between the two.
    /// </summary>
    private static Component ListPanel(string name)
    {
        // The filter is a panel with its own component, made before the list so that the list can
        // take it in as a child. Panel makes it flexible in height, which is taken back after the
        // block.
        var filter = Panel<UI_GuildBoard_ListFilter>("Filter", f =>
        [
            Row(Theme.Space.M,
                LevelBox(f.m_guildLevelText = Label("길드 레벨 전체", Theme.FontSize.Body, Theme.Text).Named("Level")),
                f.m_DropdownJoin = Choices(SettingsParts.List("JoinType"), "가입 방식 전체", "즉시 가입", "가입 신청"),
                f.m_DropdownType = Choices(SettingsParts.List("Category"), "길드 유형 전체", "전체연령", "성인지향", "친목도모", "지역교류", "성장도모", "정예지향", "PVP/RVR"),
                f.m_DropdownRealm = Choices(SettingsParts.List("Realm"), "진영 전체", "제국", "연합")),
        ]);
        // The filters are one row tall: the guilds' rows follow right under them, not half the page down.
        Element(filter.SceneObject).FlexibleHeight = -1;
        return Panel<UI_GuildBoard_List>(name, list =>
        {
            // Takes the height left over by the search row, the filters and the page buttons, as
            // it is the flexible child of the list's column.
            var grid = Column(Theme.Space.S).Named("Slots").Flexible(1, 1);
            // The guilds lie in a recessed pane as tall as the room under the filters, with the guilds' banner faint at
            // its foot, so that a page of two guilds still reads as a list and not as a bare half page.
            Picture(grid.SceneObject, UiSpriteCatalog.SlotEmpty);
            grid.Padding = new RectOffset(Theme.Space.S, Theme.Space.S, Theme.Space.S, Theme.Space.S);
            // Left out of the layout so that it takes no row from the guilds, and moved to the
            // first place among the children so that the slots are drawn over it.
            Watermark(grid.SceneObject, "flag", 0.06f, new Vector2(0.5f, 0), 200, new Vector2(0, Theme.Space.L), outOfLayout: true)
                .Transform.SetSiblingIndex(0);
            list.m_slotGrid = grid.GetComponent<RectTransform>()!;
            // Only one row is built here. The list component receives it together with the grid
            // and a count of 4, and the row already sits in the grid under that parent's layout.
            list.m_slotProto = ListSlot();
            list.m_slotProto.Transform.SetParent(grid.Transform, worldPositionStays: false);
            list.m_slotCount = 4;
            // Both buttons are kept in locals because they are needed twice: their objects go into
            // the component's fields and the buttons themselves into the bottom row.
            var prev = Button("이전", list.OnClickPrev).Named("Prev");
            var next = Button("다음", list.OnClickNext).Named("Next");
            list.m_prevButton = prev.SceneObject;
            list.m_nextButton = next.SceneObject;
            return
            [
                Row(Theme.Space.M,
                    (list.m_searchGuildInput = Input("길드 이름").Named("SearchName")).Flexible(),
                    PrimaryButton("검색", list.OnClickSearch).Named("Search"),
                    Button("추천", list.OnClickRecommend).Named("Recommend")),
                filter.GetComponent<RectTransform>()!,
                grid,
                Row(Theme.Space.M, prev, next),
            ];
        });
    }

    /// <summary>The level filter's text in a box of the lists' size and look, so that the four filters read as one row.</summary>
    private static Image LevelBox(Label text)
    {
        // Has the same 220 width and the same height as Choices gives the dropdowns; change the
        // two together or the filter row turns uneven.
        var box = Picture(Node("LevelBox"), UiSpriteCatalog.Input).Sized(220, Theme.Size.ButtonHeight - Theme.Space.M);
        text.Transform.SetParent(box.Transform, worldPositionStays: false);
        var inside = text.RectTransform.Stretch();
        inside.OffsetMin = new Vector2(Theme.Space.M, 0);
        // The offset counts from the right edge, so the value is negative to move the text
        // inwards; the left offset above is positive for the same reason.
        inside.OffsetMax = new Vector2(-Theme.Space.M, 0);
        return box;
    }

    /// <summary>The filter's lists start on their "all" choice, so that none stands empty beside the level filter.</summary>
    private static Dropdown Choices(Dropdown list, params string[] options)
    {
        // The options go in before the value is set, since a dropdown can only select an entry it
        // has. The "all" caption is passed first, which is why the next line picks 0.
        list.AddOptions(options);
        // Set without notifying, so that no change handler starts a search while the page is still
        // being built.
        list.SetValueWithoutNotify(0);
        // As tall as the level box beside them, so that the four filters read as one row.
        return list.Sized(220, Theme.Size.ButtonHeight - Theme.Space.M);
    }

    /// <summary>
    /// Returns the slot component and not the row, because ListPanel stores it in m_slotProto; the
    /// row builders given to List return the row instead.
    /// </summary>
    private static UI_GuildBoard_ListSlot ListSlot()
    {
        var row = ListRow().Named("GuildSlot");
        var slot = row.SceneObject.AddComponent<UI_GuildBoard_ListSlot>()!;
        var emblem = Node("Emblem");
        slot.m_realmEmblem = Picture(emblem, UiSpriteCatalog.IconButtonFrame);
        Element(emblem).PreferredWidth = Element(emblem).PreferredHeight = 48;
        var tag = Node("Tag");
        // The four captions lie on top of each other in one button, and the slot gets them as an
        // array, so the index is the state: 0 other realm, 1 full, 2 apply, 3 join at once. All
        // four are still active when this method ends.
        var tags = new SceneObject?[4];
        string[] captions = ["다른 진영", "인원 초과", "가입 신청", "즉시 가입"];
        // The button's own caption is empty, because its wording comes from the four labels laid
        // over it.
        var tagButton = Button("", slot.OnClickTag).Named("TagButton");
        for (int i = 0; i < captions.Length; i++)
        {
            // States 0 and 1, in which the guild can't be joined, are muted; 2 and 3, which offer
            // a way in, are gold.
            var caption = Label(captions[i], Theme.FontSize.Body, i < 2 ? Theme.TextMuted : Theme.GoldBright, TextAnchor.MiddleCenter);
            caption.SceneObject.Name = "Tag" + i;
            caption.Transform.SetParent(tagButton.Transform, worldPositionStays: false);
            caption.RectTransform.Stretch();
            // Takes no pointer hits, so a press lands on the button under the caption.
            caption.RaycastTarget = false;
            tags[i] = caption.SceneObject;
        }
        slot.m_tagObject = tags;
        _ = tag;
        // Laid out from left to right in this order. The name and introduction are the flexible
        // part and take the width that the fixed columns leave.
        Adopt(row.SceneObject,
        [
            emblem.Rect(),
            slot.m_guildLevel = Caption().Named("Level").Sized(110),
            Column(Theme.Space.XS,
                slot.m_guildName = Label().Named("Name"),
                slot.m_guildIntro = Caption().Named("Intro")).Flexible(),
            slot.m_masterName = Caption().Named("Master").Sized(150),
            slot.m_memberCount = Caption().Named("Members").Sized(80),
            tagButton,
        ]);
        return slot;
    }

    /// <summary>
    /// Makes a single application row, puts it into the list's column and hands it over as
    /// m_protoItem, with the column as the place for the rows.
    /// </summary>
    private static Component ApplyPanel() => Panel<UI_GuildBoard_Apply>("Apply", apply =>
    {
        var rows = Column(Theme.Space.S).Named("Applications").Flexible(1, 1);
        apply.m_nodeListRect = rows.GetComponent<RectTransform>()!;
        var row = ListRow().Named("ApplySlot");
        var slot = row.SceneObject.AddComponent<UI_GuildBoard_ApplySlot>()!;
        // The cancel button binds to the slot on this row and not to the panel, so a press
        // concerns the application of its own row.
        Adopt(row.SceneObject,
        [
            (slot.m_guildName = Label().Named("Name")).Flexible(),
            slot.m_masterName = Caption().Named("Master").Sized(180),
            slot.m_expireTime = Caption().Named("Expire").Sized(140),
            Button("신청 취소", slot.OnClickCancel).Named("Cancel"),
        ]);
        row.Transform.SetParent(rows.Transform, worldPositionStays: false);
        apply.m_protoItem = slot;
        return [apply.m_joinReqCountText = Label().Named("Count"), rows];
    });

    private static Component CreatePanel() => Panel<UI_GuildBoard_Create>("Create", create =>
    {
        // The input starts with an empty hint and its hint label is handed out separately, so the
        // panel's component can write the wording itself. The introduction below works the same
        // way over two lines.
        create.m_guildNameInput = Input(out var nameHint, "").Named("Name");
        create.m_guildNameInputDesc = nameHint;
        create.m_guildIntroInput = Input(out var introHint, "", lines: 2).Named("Intro");
        create.m_guildIntroInputDesc = introHint;
        create.m_typeDropdown = SettingsParts.List("Category");
        // The price is the fixed text "100,000" and no field receives it, unlike the rename
        // popup's cost, which goes into m_uiTextCoin.
        return
        [
            Caption("길드 이름"), create.m_guildNameInput,
            Caption("길드 소개"), create.m_guildIntroInput,
            Row(Theme.Space.M, Caption("길드 유형"), create.m_typeDropdown),
            Row(Theme.Space.M, Price("gold", "100,000"), PrimaryButton("창설하기", create.OnClickCreate).Named("Create")),
        ];
    });

    /// <summary>
    /// Shared by the situation and admin panels. Each has its own fields for the same pieces, so
    /// the parts are handed out as out values and the caller copies them into its component.
    /// </summary>
    private static Image Header(out Label name, out Label type, out Label master, out Label subMaster, out SceneObject subMasterBack,
        out Image gauge, out Label gaugeText)
    {
        // The caption is a child of this node, so switching the node off through subMasterBack
        // hides the name along with it.
        var back = Node("SubMaster");
        subMasterBack = back;
        var sub = Caption();
        sub.Transform.SetParent(back.Transform, worldPositionStays: false);
        subMaster = sub;
        gauge = Gauge(Theme.Gold, out gaugeText).Named("Exp");
        // Written with the Kit prefix because this class has a Panel method of its own, which
        // hides the one imported from Kit.
        return Kit.Panel(Row(Theme.Space.L,
            name = Title().Named("GuildName"),
            type = Caption().Named("Type"),
            master = Caption().Named("Master"),
            back.Rect(),
            gauge.Sized(200, 24)));
    }

    private static Component SituationPanel() => Panel<UI_GuildBoard_Situation>("Situation", situation =>
    {
        var header = Header(out var name, out var type, out var master, out var subMaster, out var subMasterBack, out var gauge, out var gaugeText);
        (situation.m_guildName, situation.m_guildType, situation.m_masterName, situation.m_subMasterName) = (name, type, master, subMaster);
        (situation.m_subMasterBackImage, situation.m_expGaugeSlider, situation.m_expPercentText) = (subMasterBack, gauge, gaugeText);
        // As wide as the 520 column that holds it; two tabs of 160 use 320 of that.
        situation.m_uiIntroBoardTabControl = Tabs(new Vector2(520, Theme.Size.TabHeight + Theme.Space.M), 160, "공지", "소개");
        // The list receives the method that makes a row, not a finished row.
        situation.m_uiScrollView = List(SituationRow).Named("Members").Flexible(1, 1);
        situation.m_listAlignDropdown = SettingsParts.List("Sort");
        // The left side is fixed at 520 by 340 and holds the notice; the members' side is flexible
        // and takes the remaining width.
        var body = Row(Theme.Space.L,
            Column(Theme.Space.S, situation.m_uiIntroBoardTabControl, Board(situation.m_introBoardText = Paragraph("", TextAnchor.UpperLeft).Named("IntroBoard"))).Sized(520, 340),
            Column(Theme.Space.S,
                Row(Theme.Space.M, situation.m_memberCount = Label().Named("MemberCount"), situation.m_listAlignDropdown),
                situation.m_uiScrollView).Flexible(1, 1)).Flexible(1, 1);
        // The notice stands at the top beside the members' list, not floating in the middle of the page.
        body.ChildAlignment = TextAnchor.UpperLeft;
        return
        [
            header,
            body,
            Row(Button("길드 탈퇴", situation.OnClickLeave).Named("Leave")),
        ];
    });

    /// <summary>
    /// The notice or the introduction in a recessed pane under its tabs, as tall as the members' list beside it, so
    /// that a short notice reads as a board with room for more and not as a line left on the page.
    /// </summary>
    private static Component Board(Label text)
    {
        // The text is flexible, so it fills the pane inside the padding and its upper-left
        // alignment puts the first line at the top, however short it is.
        var board = Column(0, text.Flexible(1, 1)).Named("Board").Flexible(1, 1);
        Picture(board.SceneObject, UiSpriteCatalog.SlotEmpty);
        board.Padding = new RectOffset(Theme.Space.L, Theme.Space.L, Theme.Space.M, Theme.Space.M);
        return board;
    }

    /// <summary>
    /// The object names matter here: the sample fill finds "Level", "Name", "LastLogin" and "Face"
    /// by name in each row, so a renamed part must be renamed there too.
    /// </summary>
    private static Component SituationRow()
    {
        var row = ListRow().Named("MemberSlot");
        var slot = row.SceneObject.AddComponent<UI_GuildBoard_SituationSlot>()!;
        var face = Node("Face");
        slot.m_profileImage = Picture(face, UiSpriteCatalog.IconButtonFrame);
        Element(face).PreferredWidth = Element(face).PreferredHeight = 40;
        Adopt(row.SceneObject,
        [
            face.Rect(),
            slot.m_level = Caption().Named("Level").Sized(70),
            (slot.m_realmName = Label().Named("Name")).Flexible(),
            slot.m_lastLogin = Caption().Named("LastLogin").Sized(110),
        ]);
        return row;
    }

    /// <summary>
    /// The left column, which is flexible, handles applicants and members; the right one, fixed at
    /// 420, holds the notice, the joining rules, renaming and disbanding.
    /// </summary>
    private static Component AdminPanel() => Panel<UI_GuildBoard_Admin>("Admin", admin =>
    {
        var header = Header(out var name, out var type, out var master, out var subMaster, out var subMasterBack, out var gauge, out var gaugeText);
        (admin.m_guildName, admin.m_guildType, admin.m_masterName, admin.m_subMasterName) = (name, type, master, subMaster);
        (admin.m_subMasterBackImage, admin.m_expGaugeSlider, admin.m_expPercentText) = (subMasterBack, gauge, gaugeText);
        // Index 0 stands for the applications and 1 for the members, the order in which the two
        // lists are made below. Both lists are placed in the same column and neither is switched
        // off here.
        admin.m_uiListTabControl = Tabs(new Vector2(560, Theme.Size.TabHeight + Theme.Space.M), 180, "가입 신청", "길드원 관리");
        admin.m_uiwriteBoardTabControl = Tabs(new Vector2(420, Theme.Size.TabHeight + Theme.Space.M), 140, "공지", "소개");
        admin.m_uiScrollView_RequestJoin = List(AdminJoinRow).Named("Requests").Flexible(1, 1);
        admin.m_uiScrollView_Member = List(AdminMemberRow).Named("Members").Flexible(1, 1);
        // Plain nodes without a picture, placed after the lists so that the component's two back
        // fields refer to objects in the tree.
        admin.m_uiScrollView_ReqJoinBack = Node("RequestsBack");
        admin.m_uiScrollView_MemberBack = Node("MembersBack");
        // The sort and category lists get no options in this class; only the filters in ListPanel
        // go through Choices.
        admin.m_listAlignDropdown = SettingsParts.List("Sort");
        admin.m_activeTypeDropdown = SettingsParts.List("Category");
        admin.m_joinAutoAllow = Toggle("자동 가입 허용").Named("AutoAllow");
        return
        [
            header,
            Row(Theme.Space.L,
                Column(Theme.Space.S,
                    admin.m_uiListTabControl,
                    Row(Theme.Space.M, admin.m_listCount = Label().Named("ListCount"), admin.m_listAlignDropdown,
                        Button("위임", admin.OnChangeAuth).Named("ChangeAuth")),
                    admin.m_uiScrollView_RequestJoin, admin.m_uiScrollView_Member,
                    admin.m_uiScrollView_ReqJoinBack.Rect(), admin.m_uiScrollView_MemberBack.Rect()).Flexible(1, 1),
                Column(Theme.Space.S,
                    admin.m_uiwriteBoardTabControl,
                    admin.m_introBoard = Paragraph("", TextAnchor.UpperLeft).Named("IntroBoard").Sized(420, 120),
                    Button("작성", admin.OnChangeIntroBoard).Named("Write"),
                    Row(Theme.Space.M, admin.m_joinAutoAllow, admin.m_activeTypeDropdown),
                    Row(Theme.Space.M, Button("이름 변경", admin.OnClickChangeName).Named("Rename"), Button("길드 해체", admin.OnClickBreak).Named("Break")))
                    .Sized(420)).Flexible(1, 1),
        ];
    });

    /// <summary>
    /// Accept and reject bind to the slot on this row, so each row answers for its own applicant.
    /// The slot has to be added before the buttons for that.
    /// </summary>
    private static Component AdminJoinRow()
    {
        var row = ListRow().Named("RequestSlot");
        var slot = row.SceneObject.AddComponent<UI_GuildBoard_AdminJoinSlot>()!;
        var face = Node("Face");
        slot.m_profileImage = Picture(face, UiSpriteCatalog.IconButtonFrame);
        Element(face).PreferredWidth = Element(face).PreferredHeight = 40;
        Adopt(row.SceneObject,
        [
            face.Rect(),
            (slot.m_realmName = Label().Named("Name")).Flexible(),
            slot.m_expireTime = Caption().Named("Expire").Sized(120),
            PrimaryButton("수락", slot.OnClickAccept).Named("Accept"),
            Button("거절", slot.OnClickReject).Named("Reject"),
        ]);
        return row;
    }

    private static Component AdminMemberRow()
    {
        var row = ListRow().Named("ManagedMemberSlot");
        var slot = row.SceneObject.AddComponent<UI_GuildBoard_AdminMemberSlot>()!;
        var face = Node("Face");
        slot.m_profileImage = Picture(face, UiSpriteCatalog.IconButtonFrame);
        Element(face).PreferredWidth = Element(face).PreferredHeight = 40;
        // The two buttons are made ahead of the row because their objects also go into the slot's
        // fields, through which they can be hidden for a member; the request row keeps no such
        // hold on its buttons.
        var kick = Button("추방", slot.OnClickKick).Named("Kick");
        var auth = Button("위임", slot.OnClickChangeAuth).Named("Delegate");
        slot.m_kickButton = kick.SceneObject;
        slot.m_changeAuthButton = auth.SceneObject;
        Adopt(row.SceneObject,
        [
            face.Rect(),
            (slot.m_realmName = Label().Named("Name")).Flexible(),
            slot.m_lastLogin = Caption().Named("LastLogin").Sized(110),
            kick, auth,
        ]);
        return row;
    }

    /// <summary>
    /// The two labels start with a count of zero as complete sentences, so whatever updates them
    /// has to write the whole text and not just the number.
    /// </summary>
    private static Component AttendancePanel() => Panel<UI_GuildBoard_Attendance>("Attendance", attendance =>
    [
        attendance.m_uiAttendanceToday = Label("오늘 출석 0명").Named("Today"),
        attendance.m_uiAttendanceYesterday = Caption("어제 출석 0명").Named("Yesterday"),
        Row(Button("출석하기", attendance.OnClickAttendance).Named("Attend")),
    ]);

    private static Component BoardPanel() => Panel<UI_GuildBoard_Board>("Board", board =>
    {
        // The board makes all its rows up front, one for each of VIEW_COUNT posts, where the
        // members and news use a List with a row builder.
        var rows = new UI_GuildBoard_BoardItem?[GuildInformation.Board.VIEW_COUNT];
        var column = Column(Theme.Space.S).Named("Posts").Flexible(1, 1);
        for (int i = 0; i < rows.Length; i++)
        {
            // The names run from "Post0", and the row's place from the top equals its index in the
            // array given to the board.
            var row = ListRow().Named("Post" + i);
            var item = row.SceneObject.AddComponent<UI_GuildBoard_BoardItem>()!;
            var edit = Button("수정", item.OnClick_Update).Named("Edit");
            var delete = Button("삭제", item.OnClick_Delete).Named("Delete");
            // Kept as objects so that editing and deleting can be switched on or off for each
            // post.
            item.m_btnEdit = edit.SceneObject;
            item.m_btnDelete = delete.SceneObject;
            Adopt(row.SceneObject,
            [
                item.m_txtID = Label().Named("Writer").Sized(170),
                (item.m_txtContents = Label().Named("Contents")).Flexible(),
                item.m_txtDate = Caption().Named("Date").Sized(170),
                edit, delete,
            ]);
            row.Transform.SetParent(column.Transform, worldPositionStays: false);
            rows[i] = item;
        }
        board.m_uiBoardItemArray = rows;
        // Active as built, like the one on the news panel; the component gets its object so that
        // it can hide the sign.
        var wait = Caption("불러오는 중...").Named("Wait");
        board.m_uiWaitSign = wait.SceneObject;
        var prev = Button("이전", board.OnClick_PagePrev).Named("PagePrev");
        var next = Button("다음", board.OnClick_PageNext).Named("PageNext");
        board.m_uiBtnPrev = prev.SceneObject;
        board.m_uiBtnNext = next.SceneObject;
        // The spacer between the page buttons and the write button takes the free width and pushes
        // writing to the right end.
        return
        [
            column,
            wait,
            Row(Theme.Space.M, prev, board.m_txtPageIndex = Label("0").Named("Page"), next, Spacer(), PrimaryButton("글쓰기", board.OnClick_Write).Named("Write")),
        ];
    });

    private static Component NewsPanel() => Panel<UI_GuildBoard_News>("News", news =>
    {
        // Rows come from NewsRow through the list, and the waiting sign stands below it, as the
        // list is returned first.
        news.m_newsView = List(NewsRow).Named("NewsList").Flexible(1, 1);
        var wait = Caption("불러오는 중...").Named("Wait");
        news.m_uiWaitSign = wait.SceneObject;
        return [news.m_newsView, wait];
    });

    private static Component NewsRow()
    {
        var row = ListRow().Named("NewsSlot");
        var item = row.SceneObject.AddComponent<UI_GuildBoard_NewsItem>()!;
        // The contents take the free width and the date keeps 170, so the dates line up from row
        // to row.
        Adopt(row.SceneObject, [(item.m_uiContents = Label().Named("Contents")).Flexible(), item.m_uiDate = Caption().Named("Date").Sized(170)]);
        return row;
    }

    /// <summary>
    /// The hint label comes out of the input while the column's arguments are evaluated, and
    /// WithHint stores it afterwards. The close argument returns the cancel handler without calling
    /// it, so closing the popup does the same as the cancel button.
    /// </summary>
    private static SceneObject BuildRename() =>
        Popup<UI_Guild_TitleChange_Popup>(width: 600, popup => Column(Theme.Space.L,
            popup.m_uiTextTitle = Title("길드 이름 변경"),
            popup.m_uiInputContents = Input(out var hint, "새 길드 이름 (2자 이상, 10자 이하)").Named("Name"),
            popup.m_uiTextCoin = Price(out _, "gold", "500000").Named("Cost"),
            Row(Theme.Space.L, Button("취소", popup.OnClickCancel).Named("Cancel"), PrimaryButton("변경", popup.OnClickOK).Named("OK")))
            .WithHint(popup, hint),
            close: popup => popup.OnClickCancel);

    /// <summary>
    /// Returns the body unchanged. It exists as a method so that the assignment fits into the
    /// single expression that builds the popup.
    /// </summary>
    private static Component WithHint(this Component body, UI_Guild_TitleChange_Popup popup, Label hint)
    {
        popup.m_uiTextContents = hint;
        return body;
    }
}
