/*
 * Builds the party panel and its member rows as node trees in code, then hands every part that has
 * to change later to the component that owns it. Build creates the UI_PartyMemberList node first,
 * because the exit and menu buttons bind to that component's methods, and gives the recycling list
 * the parameterless Slot as its row factory. Slot(scale) assembles one row for either size and
 * fills a UI_PartyStatusItem with references and colours. Texts start empty, and the marks,
 * selection frame, menu and exit button start inactive, so a fresh panel shows no member state
 * until those references are used.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Quest;

/// <summary>
/// The party tab of the field's side panel: three member slots in a recycling list, the menu that opens beside a
/// chosen member, and the button that leaves the party.
/// </summary>
public static class PartyMemberListPieces
{
    /// <summary>
    /// The width leaves one S margin on each side of the list. The recycling list is given this
    /// same value, so a Regular row has to fit into 64: its emblem takes 44 of that.
    /// </summary>
    public static readonly Vector2 SlotSize = new(QuestPartyListLayout.Width - 2 * Theme.Space.S, 64);
    private const float MenuWidth = 150;
    private const float ExitHeight = 44;
    private const int StateIcons = 3;

    /// <summary>
    /// The height covers the list, a gap of S and the exit button, so it must be larger than
    /// ExitHeight plus S or nothing is left for the list. Only the list is sized from it; the root
    /// node is not resized here.
    /// </summary>
    public static UI_PartyMemberList Build(float height)
    {
        var node = Node("UI_PartyMemberList", typeof(UI_PartyMemberList));
        var list = node.GetComponent<UI_PartyMemberList>()!;

        // Passing Slot as a method group needs the parameterless overload. A default value on the
        // scale parameter would not convert to a factory delegate.
        var view = RecyclingList(Slot, SlotSize, UI_PartyMemberList.m_PartyMemberViewCount);
        view.SceneObject.Name = "Members";
        view.Transform.SetParent(node.Transform, worldPositionStays: false);
        var viewRect = view.SceneObject.Rect();
        viewRect.Pin(new Vector2(0, 1), new Vector2(QuestPartyListLayout.Width, height - ExitHeight - Theme.Space.S));
        list.m_PartyMemberScrollView = view;
        list.m_ScrollRect = view.SceneObject.GetComponent<ScrollArea>();
        list.m_ListRect = viewRect;

        var exit = Button("파티 탈퇴", list.OnClickExitButton).Named("Exit");
        exit.Transform.SetParent(node.Transform, worldPositionStays: false);
        exit.SceneObject.Rect().Pin(new Vector2(0, 0), new Vector2(160, ExitHeight));
        // Hidden at first; m_PartyExitObject is the handle for showing it.
        exit.SceneObject.SetActive(false);
        list.m_PartyExitObject = exit.SceneObject;

        // The two sprites and two text colours are a normal and a disabled look for the menu
        // buttons, whose images and captions are handed over below.
        list.m_NormalBtnSprite = UiSprites.Find(UiSpriteCatalog.Button);
        list.m_DisableBtnSprite = UiSprites.Find(UiSpriteCatalog.ButtonPressed);
        list.m_NormalTextColor = Theme.Text;
        list.m_DisableTextColor = Theme.TextMuted;
        // Each menu entry is handed over as button, image and caption. The image comes from an
        // "as" cast, so it is null if the target graphic is of another type.
        var addFriend = Button("친구 추가", list.OnClickRequestFriend, out var addText).Named("AddFriend");
        var tracking = Button("따라가기", list.OnClickTrackingTarget, out var trackText).Named("Tracking");
        var userInfo = Button("정보 보기", list.OnClickViewUserInfo, out var infoText).Named("UserInfo");
        (list.m_AddFriendBtn, list.m_AddFriendImage, list.m_AddFriendText) = (addFriend, addFriend.TargetGraphic as Image, addText);
        (list.m_TrackingBtn, list.m_TrackingImage, list.m_TrackingText) = (tracking, tracking.TargetGraphic as Image, trackText);
        (list.m_UserInfoBtn, list.m_UserInfoImage, list.m_UserInfoText) = (userInfo, userInfo.TargetGraphic as Image, infoText);
        var menu = Panel(Column(Theme.Space.S, addFriend, tracking, userInfo)).Named("Menu");
        menu.Transform.SetParent(node.Transform, worldPositionStays: false);
        // The height is three buttons, the two S gaps between them and M padding above and below,
        // so another menu entry needs this sum changed too. The offset puts the menu S beyond the
        // right edge of the list.
        menu.SceneObject.Rect().Pin(new Vector2(0, 1), new Vector2(MenuWidth + 2 * Theme.Space.M, 3 * Theme.Size.ButtonHeight + 2 * Theme.Space.S + 2 * Theme.Space.M),
            new Vector2(QuestPartyListLayout.Width + Theme.Space.S, 0));
        menu.SceneObject.SetActive(false);
        list.m_MenuButtons = menu.SceneObject;
        return list;
    }

    /// <summary>
    /// One member: class emblem with its state marks over it, name and health bar (a bar only: its points are not
    /// written), and the distance on the right.
    /// </summary>
    public static Component Slot() => Slot(SlotScale.Regular);

    /// <summary>One member, in the list's size or in the slim line of the field's party panel.</summary>
    public static Component Slot(SlotScale scale)
    {
        bool slim = scale == SlotScale.Slim;
        // Name, state icons and distance share this line height; in the slim row it equals the
        // icon size so the icons set the line.
        float line = slim ? Combat.StateIconsPiece.IconSize : 24;
        var emblem = Node("Emblem");
        float emblemSize = slim ? 28 : 44;
        var emblemImage = Picture(emblem, "person").Sized(emblemSize, emblemSize);
        var dead = Mark(emblem, "Dead", "skull", Theme.Alert);
        var offline = Mark(emblem, "Offline", "lock", Theme.TextMuted);
        var otherMap = Mark(emblem, "OtherMap", "map", Theme.TextMuted);

        var name = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleLeft);
        name.SceneObject.Name = "Name";
        name.HorizontalOverflow = LineWrap.Overflow;
        // The label hangs in a plain node that the row sizes, so a long name does not widen the
        // row and simply overflows its area.
        var nameArea = Node("NameArea");
        name.Transform.SetParent(nameArea.Transform, worldPositionStays: false);
        name.RectTransform.Stretch();
        Element(nameArea).PreferredHeight = line;
        var fill = Gauge(Theme.Positive, out var gaugeText);
        gaugeText.SceneObject.SetActive(false);
        // Gauge returns the fill picture, so the bar itself is its parent, and the gauge component
        // and sizes go there.
        var gaugeNode = fill.Transform.Parent!.SceneObject;
        var gauge = gaugeNode.AddComponent<UI_GaugeSimple>();
        gauge.m_ImageGauge = fill;
        gauge.m_Message = gaugeText;
        gauge.m_TextFormat = "";
        gauge.Sized(height: slim ? 8 : 12);
        // The bar takes what the emblem and the distance leave, however narrow the field's party panel is.
        Element(gaugeNode).MinWidth = 0;
        var states = Combat.StateIconsPiece.Row(StateIcons);
        // The flexible name area takes the spare width and pushes the state icons to the right
        // end.
        var top = Row(Theme.Space.XS, nameArea.Rect().Flexible(), states).Sized(height: line);
        top.ChildAlignment = TextAnchor.MiddleRight;
        var texts = Column(slim ? 2 : Theme.Space.XS, top, gauge).Flexible();
        var distance = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleRight).Named("Distance").Sized(slim ? 48 : 56, line);

        var row = ListRow(emblemImage, texts, distance).Named("Slot");
        // The slim row replaces the padding and spacing that ListRow set, to save room in the
        // narrow panel.
        if (slim)
        {
            var group = row.SceneObject.GetComponent<RowLayout>()!;
            group.Padding = new RectOffset(Theme.Space.S, Theme.Space.M, Theme.Space.XS, Theme.Space.XS);
            group.Spacing = Theme.Space.S;
        }
        var selected = Node("Selected");
        Picture(selected, UiSpriteCatalog.TileHover, Theme.GoldBright);
        selected.Transform.SetParent(row.Transform, worldPositionStays: false);
        // The negative inset lets the frame reach 2 beyond the row on each side. It is a child of
        // a laid-out row, so without IgnoreLayout it would be placed as one more column.
        selected.Rect().Stretch(-2);
        selected.AddComponent<LayoutHint>().IgnoreLayout = true;
        selected.SetActive(false);
        row.RaycastTarget = true;
        // No handler is bound here; the button is passed on as m_PlayerStatus.
        var press = row.SceneObject.AddComponent<Button>();
        press.TargetGraphic = row;

        var item = row.SceneObject.AddComponent<UI_PartyStatusItem>();
        // Both scales use the same UI type; only sizes and spacing differ between them.
        item.m_UIType = UI_PartyStatusItem.UI_Type.PartyUI;
        item.m_name = name;
        item.m_nameArea = nameArea;
        item.m_image = emblemImage;
        item.m_hpGauge = gauge;
        item.m_PlayerStatus = press;
        item.m_TextDistance = distance;
        item.m_DeadIcon = dead;
        item.m_OffLineIcon = offline;
        item.m_OtherMap = otherMap;
        item.m_SelectedImage = selected;
        item.m_characterStateViewInfo = states;
        item.m_NormalNameColor = Theme.Text;
        item.m_DeadNameColor = Theme.TextMuted;
        item.m_CloseDistanceColor = Theme.Positive;
        item.m_FarDistanceColor = Theme.Gold;
        item.m_DeadDistanceColor = Theme.Alert;
        return row;
    }

    /// <summary>A member slot's size: the party list's, or the field panel's slim line.</summary>
    public enum SlotScale
    {
        Regular,
        Slim,
    }

    /// <summary>
    /// Creates a hidden mark inset by 6 on every side of the emblem: 32 across on the 44 emblem, 16
    /// on the slim 28. The marks share one spot, and callers switch them through the returned
    /// image's node.
    /// </summary>
    private static Image Mark(SceneObject emblem, string name, string icon, Color tint)
    {
        var node = Node(name);
        var image = Picture(node, icon, tint);
        node.Transform.SetParent(emblem.Transform, worldPositionStays: false);
        node.Rect().Stretch(6);
        node.SetActive(false);
        return image;
    }
}
