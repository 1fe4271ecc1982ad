/*
 * Builds an NPC's quest board as a popup with a three-column card grid, plus a separate view of
 * one quest that starts hidden. The card and the quest step are each built once as an inactive
 * template and stored in a field, to be copied when there are quests to show. A copy starts
 * inactive like its template, so whoever makes one must switch it on after instantiating it, as
 * Sample does. Sprites are chosen by quest type, used as an index into the array that Build fills.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Quest;

/// <summary>
/// An NPC's quest board: a card for each quest it offers, copied from the hidden template, and over them the view of
/// the chosen quest with its steps, rewards and accept button.
/// </summary>
public static class NpcQuestBoardLayout
{
    /// <summary>
    /// Static initialisers run in text order, so CardIcons is still null while this one runs. Build
    /// reads CardIcons and must therefore run only after the class is initialised.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_QuestListNpcPopup), Build, Sample);

    private const float Card = 280;
    private const float ViewWidth = 680;

    /// <summary>The card pictures by quest type: main, sub, suppression, event.</summary>
    private static readonly string[] CardIcons = QuestIconPainter.TypeNames;

    private static SceneObject Build()
    {
        // Room for three cards of 280, the two gaps between them and a margin on both sides; it
        // must follow the grid's column count and spacing.
        var root = Popup<UI_QuestListNpcPopup>(width: 3 * Card + 2 * Theme.Space.M + 2 * Theme.Space.XXL, board =>
        {
            var grid = Grid(3, Card);
            // The vertical gap is 300 - 280 = 20. It shrinks as Card grows and turns negative
            // above 300.
            grid.Spacing = new Vector2(Theme.Space.M, 300 - Card);
            // An NPC with one or two quests to give shows them in the middle of the board, not against its left edge.
            grid.ChildAlignment = TextAnchor.UpperCenter;
            board.m_questBoardTransform = grid.SceneObject.Rect().Named("Cards");
            var holder = Node("Templates");
            var template = CardTemplate();
            template.Transform.SetParent(holder.Transform, worldPositionStays: false);
            template.SceneObject.SetActive(false);
            board.m_questBoardItemPrefab = template;
            // Keeps the holder from taking a place in the column, although it is handed to the
            // column below so that the template stays inside the popup's tree.
            Element(holder).IgnoreLayout = true;
            holder.SetActive(false);
            return Column(Theme.Space.L, Title("퀘스트 의뢰"), grid, Element(holder));
        }, close: board => board.OnClickClose);
        var board = root.GetComponent<UI_QuestListNpcPopup>()!;
        // The order is the contract here: a quest's type is the index, so type 2 gets the third
        // name's sprite. Reordering the names changes the picture on every card.
        board.m_questTypeSprites = [.. CardIcons.Select(UiSprites.Find)];
        var view = View();
        // The view hangs from the root and not from the column of cards, so it can be pinned to
        // the centre without moving them. Its height of 0 is replaced by the view's own fitter.
        view.Transform.SetParent(root.Transform, worldPositionStays: false);
        view.SceneObject.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(ViewWidth, 0));
        view.SceneObject.SetActive(false);
        board.m_viewPopup = view;
        return root.Animated();
    }

    private static UI_Quest_NPCBoardItem CardTemplate()
    {
        var icon = Node("Picture");
        // Only a starting picture; Sample replaces it on each copy with the sprite of the quest's
        // type.
        var picture = Picture(icon, CardIcons[1]);
        picture.PreserveAspect = true;
        var name = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Name");
        var column = Column(Theme.Space.M, Element(icon).Sized(96, 96), name);
        column.ChildAlignment = TextAnchor.MiddleCenter;
        var node = Node("QuestCard", typeof(UI_Quest_NPCBoardItem));
        // The button added below sits on this same node, so the plate has to accept touches for
        // the whole card to be pressed.
        Picture(node, UiSpriteCatalog.Panel).RaycastTarget = true;
        Adopt(node, [column]);
        // The card node is given no layout component of its own, so the column is stretched by
        // hand, with an inset on each side.
        column.SceneObject.Rect().Stretch(Theme.Space.L);
        var card = node.GetComponent<UI_Quest_NPCBoardItem>()!;
        card.m_questBoardImage = picture;
        card.m_questName = name;
        var button = node.AddComponent<Button>();
        button.OnClick.Bind(card.OnClick);
        return card;
    }

    private static UI_QuestListNpcViewPopup View()
    {
        var node = Node("QuestView", typeof(UI_QuestListNpcViewPopup), typeof(ColumnLayout), typeof(ContentFitter));
        // The view lies over the cards, so its plate takes touches that would otherwise reach the
        // cards behind it.
        Picture(node, UiSpriteCatalog.Popup).RaycastTarget = true;
        var layout = node.GetComponent<ColumnLayout>()!;
        layout.Padding = new RectOffset(Theme.Space.XXL, Theme.Space.XXL, Theme.Space.XL, Theme.Space.XXL);
        layout.Spacing = Theme.Space.M;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        // Spare height is not shared out among the children; each keeps its own height, and the
        // fitter sizes the view to their sum.
        layout.ChildForceExpandHeight = false;
        node.GetComponent<ContentFitter>()!.VerticalFit = ContentFitter.FitMode.PreferredSize;
        var view = node.GetComponent<UI_QuestListNpcViewPopup>()!;
        var tag = Node("QuestType");
        view.m_questTitleTagImage = Picture(tag, CardIcons[1]);
        var title = Label("", Theme.FontSize.Title, Theme.GoldBright);
        title.FontStyle = FontStyle.Bold;
        view.m_questTitle = title.Named("QuestTitle").Flexible();
        view.m_requiredPower = Caption("").Named("RequiredPower");
        view.m_questDesc = Paragraph("", TextAnchor.UpperLeft).Named("Description");
        var steps = Column(Theme.Space.S);
        steps.SceneObject.Name = "Steps";
        view.m_questProcessListObject = steps.SceneObject;
        var step = StepTemplate();
        // Unlike the card template, this one lives inside the very list its copies are meant for.
        // Code that empties the list must spare this child, or there is nothing left to copy.
        step.Transform.SetParent(steps.Transform, worldPositionStays: false);
        step.SceneObject.SetActive(false);
        view.m_questProcessListItemPrefab = step;
        view.m_exp = Label("", Theme.FontSize.Body, Theme.GoldBright).Named("Exp").Sized(120);
        view.m_gold = Label("", Theme.FontSize.Body, Theme.GoldBright).Named("Gold").Sized(120);
        // The order of this array is the order from top to bottom.
        Adopt(node, [
            Row(Theme.Space.S, Element(tag).Sized(36, 36), view.m_questTitle),
            view.m_questDesc,
            steps,
            Row(Theme.Space.L, Caption("보상"), Caption("경험치"), view.m_exp, Caption("골드"), view.m_gold),
            view.m_requiredPower,
            Row(Theme.Space.S, Button("닫기", view.OnClickClose).Named("Close").Flexible(), PrimaryButton("수락", view.OnClickAcceptQuest).Named("Accept").Flexible()),
        ]);
        return view;
    }

    private static UI_Quest_NPCProcessItem StepTemplate()
    {
        var text = Label("", Theme.FontSize.Body, Theme.Text).Named("Desc").Flexible();
        var row = ListRow(text);
        row.SceneObject.Name = "Step";
        var item = row.SceneObject.AddComponent<UI_Quest_NPCProcessItem>();
        item.m_processDesc = text;
        return item;
    }

    private static void Sample(SceneObject copy)
    {
        var board = copy.GetComponent<UI_QuestListNpcPopup>()!;
        board.Enabled = false;
        // The number is the quest type and must lie within m_questTypeSprites. Three cards fill
        // exactly one row of the grid.
        foreach (var (name, type) in new[] { ("고갯길 전령", 0), ("보급 목록", 1), ("들늑대 소탕", 2) })
        {
            var card = EngineObject.Instantiate(board.m_questBoardItemPrefab!.SceneObject, board.m_questBoardTransform!, worldPositionStays: false);
            card.SetActive(true);
            var item = card.GetComponent<UI_Quest_NPCBoardItem>()!;
            item.m_questName!.Text = name;
            item.m_questBoardImage!.Sprite = board.m_questTypeSprites[type];
        }
    }
}
