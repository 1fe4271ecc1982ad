using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Titles;

/// <summary>
/// The title popup: the sort menu over the list of every title on the left; the chosen title's name, description,
/// bonus lines, remaining time and the wear and take-off buttons on the right.
/// </summary>
public static class TitleLayouts
{
    public const float ROW_WIDTH = 380;
    public const float ROW_HEIGHT = 60;
    public const float DETAIL_WIDTH = 460;
    private const float NAME_INSET = 30;

    public static LayoutRecipe Popup { get; } = LayoutRecipe.Of("UI_TitleInfoPopup", Build, TitleSamples.FillPopup);

    private static SceneObject Build() =>
        Popup<UI_TitleInfoPopup>(width: 960, popup => Column(Theme.Space.M,
            Title("칭호"),
            Row(Theme.Space.L, ListColumn(popup), Detail(popup))), popup => popup.OnClickClose);

    private static Component ListColumn(UI_TitleInfoPopup popup)
    {
        var sort = popup.m_SortController;
        sort.m_Current = SortElement("등급", "SortCurrent");
        sort.m_Grade = SortElement("등급", "SortGrade");
        sort.m_Name = SortElement("이름", "SortName");
        var keys = Node("SortKeys", typeof(ColumnLayout));
        Picture(keys, UiSpriteCatalog.Popup).RaycastTarget = true;
        var column = keys.GetComponent<ColumnLayout>()!;
        column.Padding = new RectOffset(Theme.Space.M, Theme.Space.M, Theme.Space.M, Theme.Space.M);
        column.Spacing = Theme.Space.S;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        Adopt(keys, [sort.m_Grade.SortButton!, sort.m_Name.SortButton!]);
        keys.SetActive(false);
        sort.m_SortButtonPanel = keys;
        var head = Row(Theme.Space.M, Caption("정렬"), Spacer(), sort.m_Current.SortButton!);
        head.ChildAlignment = TextAnchor.MiddleLeft;
        popup.m_TitleListScrollView = RecyclingList(TitleRow, new Vector2(ROW_WIDTH, ROW_HEIGHT), rowsShown: 6).Named("Titles");
        var list = Column(Theme.Space.S, head, popup.m_TitleListScrollView).Sized(ROW_WIDTH + 2 * Theme.Space.S);
        keys.Transform.SetParent(list.Transform, worldPositionStays: false);
        Element(keys).IgnoreLayout = true;
        keys.Rect().Pin(new Vector2(1, 1), new Vector2(180, 132), new Vector2(0, -(Theme.Size.ButtonHeight + Theme.Space.S)));
        return list;
    }

    private static UI_TitleInfoPopup.SortControllers.SortElement SortElement(string caption, string name)
    {
        var element = new UI_TitleInfoPopup.SortControllers.SortElement();
        // The sort menu wires its own buttons when the popup starts.
        element.SortButton = Button(caption).Named(name);
        element.SortText = element.SortButton.GetComponentsInChildren<Label>(true).FirstOrDefault();
        var arrow = Node("Arrow");
        element.SortDirectionImage = Picture(arrow, "ArrowBase_Down");
        arrow.Transform.SetParent(element.SortButton.Transform, worldPositionStays: false);
        arrow.Rect().Pin(new Vector2(1, 0.5f), new Vector2(22, 22), new Vector2(-Theme.Space.M, 0));
        return element;
    }

    /// <summary>One title: three stacked backgrounds, the name, the new mark and the selection mark.</summary>
    private static Component TitleRow()
    {
        // The whole cell takes the press, whichever background shows.
        var node = Node("TitleItem", typeof(HitTarget), typeof(UI_TitleItem), typeof(Button));
        node.Rect().SizeDelta = new Vector2(ROW_WIDTH, ROW_HEIGHT);
        var item = node.GetComponent<UI_TitleItem>()!;
        item.m_CurrentButton = node.GetComponent<Button>()!;
        // A title is a plaque: the plain one as painted, the worn title warmer, the chosen one gold.
        item.m_BackNormalImage = Back(node, "BackNormal", UiSpriteCatalog.TitlePlate, Color.White);
        item.m_BackUsingImage = Back(node, "BackUsing", UiSpriteCatalog.TitlePlate, Theme.Hex(0xfff0d0));
        item.m_BackSelectedImage = Back(node, "BackSelected", UiSpriteCatalog.MapTabSelected, Color.White);
        item.m_CurrentButton.TargetGraphic = item.m_BackNormalImage;
        item.m_NameText = Label("", Theme.FontSize.Body).Named("Name");
        item.m_NameText.SceneObject.Transform.SetParent(node.Transform, worldPositionStays: false);
        item.m_NameText.RectTransform.Stretch(Theme.Space.L);
        // Clear of the plaque's left stud.
        item.m_NameText.RectTransform.OffsetMin = new Vector2(NAME_INSET, Theme.Space.L);
        // Cut into the plaque: a faint light edge under each stroke shows on the dark name of a title not earned
        // and is lost in the light of an earned one.
        var cut = item.m_NameText.SceneObject.AddComponent<Shadow>();
        cut.EffectColor = Theme.Hex(0xffffff, 0.14f);
        cut.EffectDistance = new Vector2(0, -1);
        var selected = Node("Selected");
        Picture(selected, "check", Theme.GoldBright);
        selected.Transform.SetParent(node.Transform, worldPositionStays: false);
        selected.Rect().Pin(new Vector2(1, 0.5f), new Vector2(28, 28), new Vector2(-Theme.Space.M, 0));
        item.m_SelectedObject = selected;
        var badge = Badge();
        badge.Transform.SetParent(node.Transform, worldPositionStays: false);
        badge.RectTransform.Pin(new Vector2(0, 1), new Vector2(Theme.Size.Badge, Theme.Size.Badge), new Vector2(Theme.Space.XS, -Theme.Space.XS));
        item.m_NewTagObject = badge.SceneObject;
        item.m_NormalNameColor = Theme.Text;
        // Not earned: a dark name, as if cut into the plaque and never filled.
        item.m_DisableNameColor = Theme.Hex(0x4f4b45);
        item.m_SelectedNameColor = Theme.GoldBright;
        item.m_HotNameColor = Theme.Positive;
        return item.m_CurrentButton;
    }

    private static Image Back(SceneObject parent, string name, string sprite, Color tint)
    {
        var node = Node(name);
        var image = Picture(node, sprite, tint);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Stretch();
        return image;
    }

    private static Component Detail(UI_TitleInfoPopup popup)
    {
        popup.m_NameText = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Name");
        popup.m_DescriptionText = Paragraph().Named("Description").Sized(-1, 96);
        popup.m_StatusText = Paragraph().Named("Status").Sized(-1, 110);
        popup.m_RemainTimeText = Label("", Theme.FontSize.Caption, Theme.Positive, TextAnchor.MiddleCenter).Named("RemainTime");
        popup.m_RegistButton = PrimaryButton("장착", popup.OnClickRegistTitle).Unwired().Named("Regist");
        popup.m_ReleaseButton = Button("해제", popup.OnClickReleaseTitle).Unwired().Named("Release");
        return Panel(
            popup.m_NameText,
            Divider(),
            popup.m_DescriptionText,
            Label("칭호 효과", Theme.FontSize.Caption, Theme.Gold, TextAnchor.MiddleCenter),
            popup.m_StatusText,
            popup.m_RemainTimeText,
            Spacer(),
            Row(Theme.Space.M, popup.m_RegistButton, popup.m_ReleaseButton)).Sized(DETAIL_WIDTH).Flexible(0, 1);
    }
}
