using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Friends;

/// <summary>
/// The details popup of a character target (icon, stats beside the player's own, skills), and the visit page's
/// panel: the worn equipment and main stats on the left, the stat list on the right, the figure between them.
/// </summary>
public static class FriendPopupLayouts
{
    public const int SKILL_COUNT = 4;

    private const float StatLineSpacing = 1.2f;

    public static LayoutRecipe Target { get; } = LayoutRecipe.Of("UI_FriendRequest_Popup", BuildTarget, FriendSamples.FillTarget);

    public static LayoutRecipe PlayerInfo { get; } = LayoutRecipe.Of("UI_Friend_PlayerInfo", BuildPlayerInfo, FriendSamples.FillPlayerInfo);

    private static SceneObject BuildTarget() =>
        Popup<UI_FriendRequest_Popup>(width: 620, popup => Column(Theme.Space.L,
            Title("상세 정보"),
            Row(Theme.Space.L,
                Portrait(popup.m_uiCharacterIcon = Picture(Node("CharacterIcon"), UiSpriteCatalog.IconButtonFrame)),
                StatColumn("레벨\n생명력\n공격력\n방어력", popup.m_uiTextStats = StatValues("Stats"), "StatNames").Flexible(),
                StatColumn(popup.m_uiTextStatsUser = StatNames("", "MyStatNames"), popup.m_uiTextValueUser = StatValues("MyStats")).Flexible()),
            Divider(),
            Row(Theme.Space.M, [.. Enumerable.Range(1, SKILL_COUNT).Select(k => (Component)SkillButton(popup, k))])),
            close: popup => popup.OnClickClose);

    private static Button SkillButton(UI_FriendRequest_Popup popup, int position)
    {
        Action click = position switch
        {
            1 => popup.OnClick_Skill1,
            2 => popup.OnClick_Skill2,
            3 => popup.OnClick_Skill3,
            _ => popup.OnClick_Skill4,
        };
        var button = IconButton("spark", click, Theme.Size.Slot).Named("Skill" + position);
        var icon = button.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Image>()!;
        popup.m_uiSkillList.Add(icon);
        return button;
    }

    /// <summary>Four lines of names and their values side by side, the names muted and the values in body ink.</summary>
    private static RowLayout StatColumn(string names, Label values, string name) => StatColumn(StatNames(names, name), values);

    private static RowLayout StatColumn(Label names, Label values)
    {
        var row = Row(Theme.Space.M, names.Sized(width: 96), values.Flexible());
        row.ChildAlignment = TextAnchor.UpperLeft;
        return row;
    }

    private static Label StatNames(string text, string name)
    {
        var names = Label(text, Theme.FontSize.Body, Theme.TextMuted).Named(name);
        names.LineSpacing = StatLineSpacing;
        return names;
    }

    private static Label StatValues(string name)
    {
        var values = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.UpperRight).Named(name);
        values.LineSpacing = StatLineSpacing;
        values.HorizontalOverflow = LineWrap.Overflow;
        return values;
    }

    /// <summary>A character's class portrait, square, which the screen sets from the character's class.</summary>
    private static Image Portrait(Image image, float size = 112)
    {
        image.PreserveAspect = true;
        return Icon(image, size);
    }

    /// <summary>A rating's value, on the right of its row; a large one runs past the row rather than wrapping.</summary>
    private static Label Rating(string name)
    {
        var value = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleRight).Named(name);
        value.HorizontalOverflow = LineWrap.Overflow;
        return value;
    }

    private static Image Icon(Image image, float size)
    {
        var hint = Element(image.SceneObject);
        hint.MinWidth = hint.PreferredWidth = hint.MinHeight = hint.PreferredHeight = size;
        return image;
    }

    private static SceneObject BuildPlayerInfo()
    {
        var root = Overlay<UI_Friend_PlayerInfo>(UIFrame.Layer.USER, info => Equipment(info));
        var info = root.GetComponent<UI_Friend_PlayerInfo>()!;
        var detail = StatLayouts.DetailPanel();
        detail.Transform.SetParent(root.Transform, worldPositionStays: false);
        ((RectTransform)detail.Transform).Pin(new Vector2(0.97f, 0.5f), new Vector2(560, 0));
        detail.SceneObject.SetActive(false);
        info.m_equipPreview!.m_CharacterDetailInfo = detail;
        return root;
    }

    /// <summary>
    /// The eight equipment positions in two columns above the class icon with attack and defence, between the figure,
    /// which the page stages on the left quarter of the screen, and the detail list on the right.
    /// </summary>
    private static Image Equipment(UI_Friend_PlayerInfo info)
    {
        var (panel, equip, status) = EquipmentPanel();
        info.m_equipPreview = equip;
        info.m_statusPreview = status;
        ((RectTransform)panel.Transform).Pin(new Vector2(0.4415f, 0.5f), new Vector2(220, 490));
        return panel;
    }

    /// <summary>
    /// A character's worn equipment in two columns over its class icon with attack and defence, as a panel carrying
    /// the equipment preview; the screens that show another character beside the 3D figure share it.
    /// </summary>
    public static (Image Panel, UI_EquipmentPreview Equip, UI_CharacterStatusPreview Status) EquipmentPanel()
    {
        var holders = CharacterInfoLayout.Positions.Select(p => ItemPieces.EquipHolder(p.Slot, p.SubType)).ToArray();
        var stats = Row(Theme.Space.M).Named("Status");
        var status = stats.SceneObject.AddComponent<UI_CharacterStatusPreview>()!;
        status.m_Stats.m_charIcon = Portrait(Picture(Node("ClassIcon"), UiSpriteCatalog.IconButtonFrame), 56);
        status.m_Stats.m_TextBoxAttack = Rating("Attack");
        status.m_Stats.m_TextBoxDefense = Rating("Defence");
        // The detail and bag buttons of other screens have no place here: the detail list is always open.
        status.m_Stats.m_ButtonOpenStatusDetail = Node("OpenDetail");
        status.m_Stats.m_ButtonOpenInven = Node("OpenBag");
        Adopt(stats.SceneObject, [status.m_Stats.m_charIcon,
            Column(Theme.Space.XS,
                Row(Theme.Space.S, Caption("공격력").Sized(width: 52), status.m_Stats.m_TextBoxAttack.Sized(width: 64)),
                Row(Theme.Space.S, Caption("방어력").Sized(width: 52), status.m_Stats.m_TextBoxDefense.Sized(width: 64))),
            Element(status.m_Stats.m_ButtonOpenStatusDetail), Element(status.m_Stats.m_ButtonOpenInven)]);
        var panel = Panel(Grid(2, Theme.Size.Slot, [.. holders]), stats);
        var equip = panel.SceneObject.AddComponent<UI_EquipmentPreview>()!;
        equip.m_itemSlotHolders = holders;
        return (panel, equip, status);
    }
}
