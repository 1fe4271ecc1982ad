using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Pvp;

/// <summary>
/// The infiltration page, a strip of the other realm's fields side by side, each a card with a window on its
/// world-map picture, its name, description, ticket fee and start button, the lock text of a field its quest keeps
/// shut and the mark of a running infiltration; and the confirmation popup before entering one.
/// </summary>
public static class InfiltrationLayouts
{
    public static readonly Vector2 CardSize = new(500, 500);

    /// <summary>A realm's two fields, the strip centred under the page's caption.</summary>
    private const int CARDS_SHOWN = 2;

    private const int MAX_CARDS = 99;

    /// <summary>The window on the map: as wide as the card's inside, and a band of the map's height.</summary>
    private static readonly Vector2 MapWindow = new(CardSize.X - 2 * Theme.Space.L, 200);

    public static LayoutRecipe List { get; } = LayoutRecipe.Of(nameof(UI_Infiltration), BuildList, SampleList);

    public static LayoutRecipe Confirm { get; } = LayoutRecipe.Of(nameof(UI_Infiltration_Popup), BuildConfirm, SampleConfirm);

    private static SceneObject BuildList() =>
        Page<UI_Infiltration>(screen =>
        {
            screen.m_scrollView = Cards();
            return Column(Theme.Space.L, Caption("다른 왕국의 들판에 파티로 숨어들어 침투 퀘스트를 수행합니다.", TextAnchor.MiddleCenter),
                Row(Spacer(), screen.m_scrollView, Spacer()));
        });

    /// <summary>A strip of target cards that scrolls sideways, drawn by recycled cards.</summary>
    private static UI_ScrollViewTemplate Cards() => SidewaysList(TargetCard, CardSize, CARDS_SHOWN, MAX_CARDS).Named("Targets");

    private static Component TargetCard()
    {
        var card = Panel();
        card.Named("Target");
        var item = card.SceneObject.AddComponent<UI_Infiltration_ListItem>()!;
        item.areaName = Label("", Theme.FontSize.Title, Theme.GoldBright, TextAnchor.MiddleCenter).Named("AreaName");
        item.areaName.FontStyle = FontStyle.Bold;
        item.desc = Paragraph("", TextAnchor.UpperCenter).Named("Desc").Sized(height: 52);
        var fee = Row(Theme.Space.XS, Caption("입장 비용"), item.requireTickets = Price("ticket_infiltration", "").Named("RequireTickets")).Named("Fee");
        fee.ChildAlignment = TextAnchor.MiddleCenter;
        var start = PrimaryButton("침투", item.OnClick_Start).Named("Start");
        item.start = start;
        var lockText = Caption("", TextAnchor.MiddleCenter).Named("LockedDesc");
        item.lockedDesc = lockText;
        var locked = Row(Theme.Space.XS, Picture(Node("Padlock"), "lock").Sized(28, 28), lockText).Named("Locked");
        locked.ChildAlignment = TextAnchor.MiddleCenter;
        item.locked = locked.SceneObject;
        locked.SceneObject.SetActive(false);
        var playing = Caption("침투 중", TextAnchor.MiddleCenter).Named("Playing");
        playing.Color = Theme.Positive;
        item.playing = playing.SceneObject;
        playing.SceneObject.SetActive(false);
        var marks = Column(Theme.Space.XS, locked, playing).Sized(height: 44);
        Adopt(card.SceneObject, [Map(item), item.areaName, item.desc, fee, Row(Spacer(), start.Sized(width: 280), Spacer()), marks]);
        return card;
    }

    /// <summary>
    /// A framed window as wide as the card on the middle band of the field's world-map picture: the picture keeps its
    /// proportions across the window's width, and the window clips what lies above and below.
    /// </summary>
    private static Image Map(UI_Infiltration_ListItem item)
    {
        var window = Node("Map", typeof(RectMask));
        var frame = Picture(window, UiSpriteCatalog.SlotEmpty);
        Element(window).MinHeight = Element(window).PreferredHeight = MapWindow.Y;
        var picture = Node("Picture");
        item.icon = Picture(picture, RadarPainter.FieldSampleMap);
        item.iconFitter = picture.AddComponent<AspectFitter>()!;
        item.iconFitter.Mode = AspectFitter.FitMode.WidthControlsHeight;
        picture.Transform.SetParent(window.Transform, worldPositionStays: false);
        picture.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(MapWindow.X - 2 * Theme.Space.XS, MapWindow.X - 2 * Theme.Space.XS));
        return frame;
    }

    private static SceneObject BuildConfirm()
    {
        var root = Popup<UI_Infiltration_Popup>(560, popup => Column(Theme.Space.L,
            Title("침투"),
            popup.desc = Paragraph("").Named("Desc").Sized(height: 60),
            Row(Theme.Space.M,
                popup.cancel = Button("취소", popup.OnClick_Cancel).Named("Cancel"),
                popup.confirm = PrimaryButton("입장", popup.OnClick_Confirm).Named("Confirm"))),
            popup => popup.OnClick_Cancel);
        var screen = root.GetComponent<UI_Infiltration_Popup>()!;
        screen.close = root.GetComponentsInChildren<Button>(includeInactive: true).First(button => button.SceneObject.Name == "CloseButton");
        return root;
    }

    /// <summary>
    /// The list an alliance character sees: the empire's two fields, the first open and the second shut until the
    /// character's first camp quest group is done, each with its scene's name, description and world-map picture.
    /// </summary>
    private static readonly (string Name, string Desc, string Map, int Fee, string? Lock)[] Targets =
    [
        ("벨로른 평원", "제국의 첫 들판. 성벽과 관문 너머로 길이 이어진다.", RadarPainter.FieldSampleMap, 1, null),
        ("서리바람 고개", "제국 북쪽의 눈 덮인 고개. 서리늑대가 능선을 떠돈다.", RadarPainter.FieldPassMap, 2, "국경의 야영지"),
    ];

    private static void SampleList(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_Infiltration>()!;
        screen.Enabled = false;
        var view = screen.m_scrollView!;
        var proto = view.m_proto!.SceneObject;
        for (int i = 0; i < Targets.Length; i++)
        {
            var slot = EngineObject.Instantiate(proto, view.m_rectContent!);
            slot.SetActive(true);
            slot.Rect().AnchoredPosition = new Vector2(Theme.Space.S + i * (CardSize.X + Theme.Space.S), -Theme.Space.S);
            var item = slot.GetComponent<UI_Infiltration_ListItem>()!;
            var (name, desc, map, fee, lockedBy) = Targets[i];
            item.areaName!.Text = name;
            item.desc!.Text = desc;
            var picture = UiSprites.Find(map);
            item.icon!.Sprite = picture;
            if (picture is not null && picture.Rect.Height > 0)
                item.iconFitter!.AspectRatio = picture.Rect.Width / picture.Rect.Height;
            item.requireTickets!.Text = fee.ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.locked!.SetActive(lockedBy is not null);
            if (lockedBy is not null)
                item.lockedDesc!.Text = string.Format(UI_Infiltration_ListItem.LOCKED_FORMAT, lockedBy);
            item.start!.Interactable = lockedBy is null;
            item.playing!.SetActive(false);
        }
    }

    private static void SampleConfirm(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_Infiltration_Popup>()!;
        popup.desc!.Text = string.Format(UI_Infiltration_Popup.CONFIRM_FORMAT, "서리바람 고개");
    }
}
