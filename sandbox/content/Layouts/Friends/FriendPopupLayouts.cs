using System.Numerics;
using Hearth;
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

    public static LayoutRecipe Target { get; } = LayoutRecipe.Of("UI_FriendRequest_Popup", BuildTarget, FriendSamples.FillTarget);

    public static LayoutRecipe PlayerInfo { get; } = LayoutRecipe.Of("UI_Friend_PlayerInfo", BuildPlayerInfo, FriendSamples.FillPlayerInfo);

    private static SceneObject BuildTarget() =>
        Popup<UI_FriendRequest_Popup>(width: 620, popup => Column(Theme.Space.L,
            Title("상세 정보"),
            Row(Theme.Space.L,
                Icon(popup.m_uiCharacterIcon = Picture(Node("CharacterIcon"), "person"), 96),
                Column(Theme.Space.XS,
                    Caption("레벨\n생명력\n공격력\n방어력").Named("StatNames"),
                    popup.m_uiTextStats = Label().Named("Stats")).Flexible(),
                Column(Theme.Space.XS,
                    popup.m_uiTextStatsUser = Caption().Named("MyStatNames"),
                    popup.m_uiTextValueUser = Label().Named("MyStats")).Flexible()),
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
        ((RectTransform)panel.Transform).Pin(new Vector2(0.4415f, 0.5f), new Vector2(220, 560));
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
        status.m_Stats.m_charIcon = Icon(Picture(Node("ClassIcon"), UiSpriteCatalog.IconButtonFrame), 64);
        status.m_Stats.m_TextBoxAttack = Label().Named("Attack");
        status.m_Stats.m_TextBoxDefense = Label().Named("Defence");
        // The detail and bag buttons of other screens have no place here: the detail list is always open.
        status.m_Stats.m_ButtonOpenStatusDetail = Node("OpenDetail");
        status.m_Stats.m_ButtonOpenInven = Node("OpenBag");
        Adopt(stats.SceneObject, [status.m_Stats.m_charIcon,
            Column(Theme.Space.XS,
                Row(Theme.Space.S, Caption("공격력"), status.m_Stats.m_TextBoxAttack),
                Row(Theme.Space.S, Caption("방어력"), status.m_Stats.m_TextBoxDefense)),
            Element(status.m_Stats.m_ButtonOpenStatusDetail), Element(status.m_Stats.m_ButtonOpenInven)]);
        var panel = Panel(Grid(2, Theme.Size.Slot, [.. holders]), stats);
        var equip = panel.SceneObject.AddComponent<UI_EquipmentPreview>()!;
        equip.m_itemSlotHolders = holders;
        return (panel, equip, status);
    }
}
