using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Pvp;

/// <summary>
/// The infiltration page, a list of the other realm's fields, each with its world-map picture, name, description,
/// ticket fee and start button, the lock text of a field its quest keeps shut and the mark of a running infiltration;
/// and the confirmation popup before entering one.
/// </summary>
public static class InfiltrationLayouts
{
    /// <summary>
    /// A realm has two target fields, so the page shows two cards at a time, each as wide as the page and tall enough
    /// for the field's map to read as a picture of it.
    /// </summary>
    public const int ROWS_SHOWN = 2;

    /// <summary>The cards run the page's width, as far as the achievement rows do, less the list's margins.</summary>
    public static readonly Vector2 RowSize = new(Missions.AchieveLayouts.ROW_WIDTH, 252);

    private const float MapSize = 228;

    public static LayoutRecipe List { get; } = LayoutRecipe.Of(nameof(UI_Infiltration), BuildList, SampleList);

    public static LayoutRecipe Confirm { get; } = LayoutRecipe.Of(nameof(UI_Infiltration_Popup), BuildConfirm, SampleConfirm);

    private static SceneObject BuildList() =>
        Page<UI_Infiltration>(screen => Column(Theme.Space.M,
            Caption("다른 왕국의 들판에 파티로 숨어들어 침투 퀘스트를 수행합니다."),
            screen.m_scrollView = RecyclingList(TargetRow, RowSize, ROWS_SHOWN).Named("Targets")));

    private static Component TargetRow()
    {
        var row = Panel();
        row.Named("Target");
        var item = row.SceneObject.AddComponent<UI_Infiltration_ListItem>()!;
        var map = Node("Map");
        item.icon = Picture(map, RadarPainter.FieldSampleMap);
        item.iconFitter = map.AddComponent<AspectFitter>()!;
        var mapHint = Element(map);
        mapHint.MinWidth = mapHint.PreferredWidth = mapHint.MinHeight = mapHint.PreferredHeight = MapSize;
        item.areaName = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("AreaName");
        item.areaName.FontStyle = FontStyle.Bold;
        item.desc = Paragraph("", TextAnchor.UpperLeft).Named("Desc").Sized(height: 48);
        var fee = Row(Theme.Space.XS, Caption("입장 비용"), item.requireTickets = Price("ticket_infiltration", "").Named("RequireTickets")).Named("Fee");
        fee.ChildAlignment = TextAnchor.MiddleLeft;
        var start = PrimaryButton("침투", item.OnClick_Start).Named("Start");
        item.start = start;
        var lockText = Caption("", TextAnchor.MiddleCenter).Named("LockedDesc");
        item.lockedDesc = lockText;
        var locked = Row(Theme.Space.XS, Picture(Node("Padlock"), "lock").Sized(28, 28), lockText).Named("Locked");
        item.locked = locked.SceneObject;
        locked.SceneObject.SetActive(false);
        var playing = Caption("침투 중", TextAnchor.MiddleCenter).Named("Playing");
        playing.Color = Theme.Positive;
        item.playing = playing.SceneObject;
        playing.SceneObject.SetActive(false);
        // The name and description at the card's top, the fee at its foot, level with the bottom of the map.
        var text = Column(Theme.Space.XS, item.areaName, item.desc, Spacer(), fee).Flexible();
        var side = Column(Theme.Space.XS, start, locked, playing).Sized(width: 260);
        Adopt(row.SceneObject, [Row(Theme.Space.L, Element(map), text, side).Flexible()]);
        return row;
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
            slot.Rect().AnchoredPosition = new Vector2(Theme.Space.S, -Theme.Space.S - i * (RowSize.Y + Theme.Space.S));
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
