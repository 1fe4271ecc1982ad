/*
 * Builds the developers' console as an overlay with two states: a small open button, and a window
 * holding the log lines and a page of platform test buttons. The build methods create the nodes
 * and hand the ones the console works with to its fields, while the button callbacks go to the
 * console and to the test component. Inside the window, children are adopted first and placed
 * afterwards, and the test page's computed height decides where the list ends. The sampler then
 * drives the finished console through its own methods instead of writing the line labels itself.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.DevTools;

/// <summary>
/// The developers' log window: while closed, one small button in the top left corner with the frame rate; while open,
/// a dark window over the screen with its close, size and clear buttons, the recycled line labels, and below them the
/// platform test page, whose answers come back as lines of the console. It lies above every other screen, the loading
/// picture included.
/// </summary>
public static class DebugConsoleLayout
{
    /// <summary>
    /// Build is passed as a method because the two button sizes below are initialised after this
    /// property; run at this point, it would read them as zero.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_DebugConsole), Build, Sample);

    /// <summary>Enough labels to cover the tallest list the window shows, plus one for a line scrolled half in.</summary>
    private const int LabelCount = 14;

    /// <summary>
    /// Used for the button width as well as for the row and column sums in TestPage, so a change
    /// here reflows the whole page.
    /// </summary>
    private const int TestColumns = 6;
    // Six buttons a row fill the window's width, less its margins and the gaps between them.
    private static readonly Vector2 TestButtonSize = new(MathF.Floor((1280 - 2 * Theme.Space.S - (TestColumns + 1) * Theme.Space.S) / TestColumns), 40);

    /// <summary>
    /// Size of the open and close buttons. Its height also sets how far down the window's top band
    /// reaches and where the list starts.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(120, 60);

    private static SceneObject Build()
    {
        var root = Overlay<UI_DebugConsole>(UIFrame.Layer.STATIC, console =>
        {
            var area = Node("Console");
            area.Rect().Stretch();
            // The caption label goes straight into the console's field through the out argument,
            // and the close button in Window does the same with its own field.
            var open = FpsButton("Open", "OPEN", console.OpenConsole, out console.m_uiFPSTextOpen);
            console.m_uiOpenButton = open.SceneObject;
            Adopt(area, [open, Window(console)]);
            ((RectTransform)open.Transform).Pin(new Vector2(0, 1), ButtonSize, new Vector2(Theme.Space.S, -Theme.Space.S));
            return area.Rect();
        });
        var console = root.GetComponent<UI_DebugConsole>()!;
        // The size toggle shrinks the console towards its top left corner.
        root.Rect().Pivot = new Vector2(0, 1);
        console.m_widthSizeRatio = [1f, 0.75f, 0.5f];
        // Starts closed. Window sets this field while the overlay is being built, so the line has
        // to come after the Overlay call.
        console.m_uiConsoleFrame!.SetActive(false);
        return root;
    }

    /// <summary>
    /// Creates all the parts, adopts them, and only then sets their rectangles, since anchors and
    /// offsets are measured against the parent.
    /// </summary>
    private static Image Window(UI_DebugConsole console)
    {
        var frame = Node("Frame");
        var back = Picture(frame, UiSpriteCatalog.Panel, Theme.PanelDeep.WithAlpha(0.9f));
        // The window takes the pointer over its whole area, so that clicks between its buttons do
        // not fall through to what lies beneath.
        back.RaycastTarget = true;
        frame.Rect().Stretch(Theme.Space.S);
        console.m_uiConsoleFrame = frame;
        var close = FpsButton("Close", "CLOSE", console.CloseConsole, out console.m_uiFPSTextClose);
        var size = Button("크기", console.OnClickSizeToggle).Named("Size");
        var clear = Button("지우기", console.OnClickClear).Named("Clear");
        var list = LineList(console);
        // Built before anything is placed, because the height it reports fixes the lower end of
        // the list and the top of the tray.
        var tests = TestPage(out var testsHeight);
        var band = Band();
        var well = Well();
        var testWell = Well();
        // The three backgrounds come first in the child order, ahead of the buttons, the list and
        // the test page that lie over them.
        Adopt(frame, [band, well, testWell, close, size, clear, list, tests]);
        band.Stretch();
        // Moving the lower anchor to the top edge after the stretch makes both offsets count from
        // the top, so the band keeps its height when the window changes size.
        band.AnchorMin = new Vector2(0, 1);
        band.Pivot = new Vector2(0.5f, 1);
        band.OffsetMin = new Vector2(Theme.Space.XS, -(ButtonSize.Y + Theme.Space.M));
        band.OffsetMax = new Vector2(-Theme.Space.XS, -Theme.Space.XS);
        ((RectTransform)close.Transform).Pin(new Vector2(0, 1), ButtonSize, new Vector2(Theme.Space.S, -Theme.Space.S));
        ((RectTransform)size.Transform).Pin(Vector2.One, new Vector2(Theme.Size.ButtonMinWidth, Theme.Size.ButtonHeight), new Vector2(-(Theme.Size.ButtonMinWidth + Theme.Space.L), -Theme.Space.S));
        ((RectTransform)clear.Transform).Pin(Vector2.One, new Vector2(Theme.Size.ButtonMinWidth, Theme.Size.ButtonHeight), new Vector2(-Theme.Space.S, -Theme.Space.S));
        var listRect = (RectTransform)list.Transform;
        listRect.Stretch(Theme.Space.S);
        // The test page is raised by Space.S and so ends at testsHeight + Space.S; starting the
        // list at testsHeight + Space.M leaves the difference between the two as the gap. The
        // upper offset clears the row of buttons in the same way.
        listRect.OffsetMin = new Vector2(Theme.Space.S, testsHeight + Theme.Space.M);
        listRect.OffsetMax = new Vector2(-Theme.Space.S, -(ButtonSize.Y + Theme.Space.M));
        // The lines lie in a dark recess of their own, and the test page's buttons on a tray below it.
        well.Stretch();
        // Copies the list's offsets and reaches one small step beyond them above and below, so it
        // must follow the lines that set them.
        well.OffsetMin = listRect.OffsetMin - new Vector2(0, Theme.Space.XS);
        well.OffsetMax = listRect.OffsetMax + new Vector2(0, Theme.Space.XS);
        testWell.Stretch();
        // Anchored to the bottom edge only, so the tray's height follows the test page: its top
        // offset is the page's own top edge.
        testWell.AnchorMax = new Vector2(1, 0);
        testWell.OffsetMin = new Vector2(Theme.Space.S, Theme.Space.XS);
        testWell.OffsetMax = new Vector2(-Theme.Space.S, testsHeight + Theme.Space.S);
        return back;
    }

    /// <summary>The gold-lit strip along the window's top, behind its buttons.</summary>
    private static RectTransform Band()
    {
        var node = Node("Band");
        Picture(node, UiSpriteCatalog.Header);
        return node.Rect();
    }

    private static RectTransform Well()
    {
        var node = Node("Well");
        Picture(node, UiSpriteCatalog.Input, Color.White.WithAlpha(0.85f));
        return node.Rect();
    }

    /// <summary>The platform test page: one small button per operation, in rows along the window's bottom.</summary>
    private static RectTransform TestPage(out float height)
    {
        // The handlers below are bound to this component on the page's node, so it has to exist
        // before the button table is made.
        var node = Node("TestPage", typeof(TestCode));
        var test = node.GetComponent<TestCode>()!;
        (string Caption, Action OnClick)[] buttons =
        [
            ("플랫폼 시작", test.OnClick_StartMipo), ("로그인", test.OnClick_LoginMipo), ("게스트 로그인", test.OnClick_loginMipoGuest),
            ("로그아웃", test.OnClick_LogoutMipo), ("플랫폼 연결", test.OnClick_ConnectPlatform), ("플랫폼 해제", test.OnClick_DisconnectPlatform),
            ("입장", test.OnClick_EnterMipo), ("사용자 정보", test.OnClick_GetUserInfo), ("플레이트", test.OnClick_ShowPlate),
            ("페이스북 로그인", test.OnClick_TestFaceBookLogin), ("업적", test.OnClick_ShowMipoAchievement), ("업데이트 안내", test.OnClick_ShowURLTest),
            ("오퍼월 배치", test.OnClick_OfferwallTestCreatePlacement), ("오퍼월 코호트", test.OnClick_OfferwallCohortTest),
            ("기기 정보", test.OnClick_DeviceInfo), ("UUID", test.OnClick_GetUUID),
        ];
        // Division rounded up, so a part-filled last row still counts: 16 buttons give (16 + 5) /
        // 6 = 3 rows.
        var rows = (buttons.Length + TestColumns - 1) / TestColumns;
        // A gap above each row and one below the last: three rows of 40 with a gap of s come to
        // 120 + 4s.
        height = rows * (TestButtonSize.Y + Theme.Space.S) + Theme.Space.S;
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = Button(buttons[i].Caption, buttons[i].OnClick, out var caption).Named("Test" + i);
            caption.FontSize = Theme.FontSize.Caption;
            button.Transform.SetParent(node.Transform, worldPositionStays: false);
            // Fills row by row from the top left: button 8 lands in column 2 of row 1, and the
            // last, 15, in column 3 of row 2.
            var column = i % TestColumns;
            var row = i / TestColumns;
            ((RectTransform)button.Transform).Pin(new Vector2(0, 1), TestButtonSize,
                new Vector2(Theme.Space.S + column * (TestButtonSize.X + Theme.Space.S), -(Theme.Space.S + row * (TestButtonSize.Y + Theme.Space.S))));
        }
        var rect = node.Rect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = new Vector2(0, Theme.Space.S);
        return rect;
    }

    /// <summary>A clipped scroll area whose content grows with the stored lines; the labels ride on it at their line's place.</summary>
    private static ScrollArea LineList(UI_DebugConsole console)
    {
        // The node is the clipping mask and the scroll area at once, and serves as its own
        // viewport below.
        var node = Node("List", typeof(HitTarget), typeof(RectMask), typeof(ScrollArea));
        var content = Node("Content");
        content.Transform.SetParent(node.Transform, worldPositionStays: false);
        var rect = content.Rect();
        // Pinned to the top left corner, so that added height extends the content downwards and
        // the first line stays put. The height starts at zero, as there are no lines yet.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(1280, 0);
        var labels = new Label[LabelCount];
        for (var i = 0; i < LabelCount; i++)
        {
            var label = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleLeft);
            label.SceneObject.Name = "Line" + i;
            // A line has a fixed height, so long text runs on to the right, where the list's mask
            // cuts it, instead of wrapping onto the line below.
            label.HorizontalOverflow = LineWrap.Overflow;
            label.Transform.SetParent(content.Transform, worldPositionStays: false);
            label.RectTransform.AnchorMin = label.RectTransform.AnchorMax = label.RectTransform.Pivot = new Vector2(0, 1);
            label.RectTransform.SizeDelta = new Vector2(1220, UI_DebugConsole.LINE_HEIGHT);
            // Label i starts at line i's place: label 3 lies three line heights below the top.
            label.RectTransform.AnchoredPosition = new Vector2(20, -i * UI_DebugConsole.LINE_HEIGHT);
            // Hidden until a line is there for it to show.
            label.Enabled = false;
            labels[i] = label;
        }
        var scroll = node.GetComponent<ScrollArea>()!;
        scroll.Content = rect;
        scroll.Viewport = node.Rect();
        scroll.Horizontal = false;
        scroll.Movement = ScrollArea.ScrollBounds.Clamped;
        // The console gets the visible area, the growing content and the labels separately, and
        // all three must come from this one list.
        console.m_uiListRect = node.Rect();
        console.m_uiTextRect = rect;
        console.m_txtLines = labels;
        return scroll;
    }

    /// <summary>A button whose caption the console rewrites each second with the frame rate above its word.</summary>
    private static Button FpsButton(string name, string word, Action onClick, out Label caption)
    {
        var button = Button("", onClick, out caption).Named(name);
        // Stands until the first rewrite, with the rate on the first line and the word on the
        // second, the same shape the sample uses.
        caption.Text = "FPS\r\n" + word;
        caption.FontSize = Theme.FontSize.Caption;
        caption.Alignment = TextAnchor.MiddleCenter;
        return button;
    }

    private static void Sample(SceneObject copy)
    {
        var console = copy.GetComponent<UI_DebugConsole>()!;
        console.m_uiFPSTextOpen!.Text = "58FPS\r\nOPEN";
        console.m_uiFPSTextClose!.Text = "58FPS\r\nCLOSE";
        // Build leaves the window hidden, so it is opened before the lines go in. The component
        // stays enabled here, since its own methods do the work.
        console.OpenConsole();
        console.AddTextLine("게임 서버에 연결했습니다 : 127.0.0.1:7101", Color.White);
        // Goes in as a log entry with a level, while AddTextLine takes a plain text and its
        // colour; the mix shows both kinds of line in one list.
        console.HandleLog("SC_FieldInfo arrived before the scene was ready", "", LogLevel.Warning);
        console.HandleLog("Can't find UI component at prefab UI_Unknown", "at UIManager.CreateFromLayout", LogLevel.Error);
        console.AddTextLine("[패치] 리소스 목록을 받았습니다 : 묶음 42개, 새로 받을 묶음 3개 (scene-field_sample, ui_prefab, character_common)", Color.White);
        console.HandleLog("Texture atlas page 3 is full; the glyph was drawn into a new page of the font atlas",
            "at GlyphAtlas.Rasterise (Font font, Char glyph) at Label.Rebuild () at CanvasSystem.LateUpdate ()", LogLevel.Warning);
        console.AddTextLine("필드 1001에 들어왔습니다 : 위치 (39.0, 0.0, 34.4), 주변 몬스터 6마리", Color.White);
        console.AddTextLine("퀘스트 100101 진행 : 들늑대 처치 (2/3)", Color.White);
        console.HandleLog("Sound catalogue not found", "Sound/AudioContainer/Ostrel_Test", LogLevel.Warning);
        console.AddTextLine("우편 목록을 받았습니다 : 재화 3통, 아이템 0통, 메시지 1통", Color.White);
    }
}
