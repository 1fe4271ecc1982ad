using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using Share;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Intro;

/// <summary>
/// The start-up scene: one canvas carrying the start-up driver and the server list, over the painted key art of the
/// divided kingdom at dusk; the two splash logos, the place of the server choice, the patch progress and the slide show's page controls.
/// </summary>
public static class IntroSceneLayout
{
    public const string SceneName = "Intro";

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(SceneName, Build, Sample);

    private static SceneObject Build()
    {
        var root = Node(SceneName, typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster), typeof(ServerInformations), typeof(Main_Intro));
        root.GetComponent<CanvasScaling>()!.ReferenceResolution = new Vector2(UIManager.WIDTH, UIManager.HEIGHT);
        var intro = root.GetComponent<Main_Intro>()!;
        intro.canvas = root.GetComponent<Canvas>();
        intro.m_ServerInfos = root.GetComponent<ServerInformations>();
        intro.m_AssetBundleCacheOrDownload = false;
        // The sandbox's servers are development servers: the recent server shows its name.
        intro.m_ServerOptions.MipoServiceID = E_LOGIN_SERVICE_ID.DEV;
        var controls = intro.m_Controls;

        var events = Node("EventSystem", typeof(EventSystem));
        var backdrop = Node("Backdrop");
        controls.ImageProgressBack = Picture(backdrop, TitlePainter.Name);
        var logos = Node("Logos");
        // The studio's logo comes and goes; the game's title follows it and stays behind the server choice.
        controls.LogoImageTween =
        [
            Logo("Studio", LogoPainter.Studio, "OSTREL STUDIO", "두 왕국의 이야기를 만드는 사람들", openAt: 0.2f, closeAt: 2.2f, closedAlpha: 0),
            AcrossTheTop(Logo("Title", LogoPainter.Crest, "오스트렐", "갈라진 대륙, 두 개의 왕관", openAt: 3.0f, closeAt: 4.6f, closedAlpha: 1)),
        ];
        Adopt(logos, controls.LogoImageTween);
        var login = Node("Login");
        controls.Canvas = login;
        controls.Propgress = Progress(out controls.ImageProgress, out controls.TextProgress);
        controls.ListPoint = Node("ListPoint", typeof(UI_ImageListPoint)).GetComponent<UI_ImageListPoint>();
        controls.ListPoint!.m_Point = Dot();
        // The start-up driver wires these three itself when it is created.
        controls.ButtonPrev = IconButton("back", intro.btnPrev_Click).Unwired().Named("Prev");
        controls.ButtonNext = IconButton("back", intro.btnNext_Click).Unwired().Named("Next");
        controls.ButtonNext.Transform.GetChild(0).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        controls.ButtonLog = IconButton("settings", intro.btnLog_Click, Theme.Size.CloseButton).Unwired().Named("Log");
        var version = VersionLabel();

        Adopt(root, [events.Transform, controls.ImageProgressBack, logos.Transform, login.Transform, controls.Propgress.Transform,
            controls.ListPoint!, controls.ButtonPrev, controls.ButtonNext, controls.ButtonLog, version]);
        controls.EventSystems = events;
        root.Rect().Stretch();
        backdrop.Rect().Stretch();
        logos.Rect().Stretch();
        login.Rect().Stretch();
        // The indicator lays its dots out from its left edge along its middle.
        var dots = ((RectTransform)controls.ListPoint!.Transform).Pin(new Vector2(0.5f, 0), new Vector2(240, 24), new Vector2(-120, 140));
        dots.Pivot = new Vector2(0, 0.5f);
        ((RectTransform)controls.ButtonPrev.Transform).Pin(new Vector2(0, 0.5f), new Vector2(Theme.Size.IconButton, Theme.Size.IconButton), new Vector2(Theme.Space.XL, 0));
        ((RectTransform)controls.ButtonNext.Transform).Pin(new Vector2(1, 0.5f), new Vector2(Theme.Size.IconButton, Theme.Size.IconButton), new Vector2(-Theme.Space.XL, 0));
        ((RectTransform)controls.ButtonLog.Transform).Pin(Vector2.One, new Vector2(Theme.Size.CloseButton, Theme.Size.CloseButton), new Vector2(-Theme.Space.L, -Theme.Space.L));
        return root;
    }

    /// <summary>One splash logo: its painted mark over a large gold name and a line under it, faded as a whole; hidden until the splash shows it.</summary>
    private static TweenUI_CanvasAlpha Logo(string name, string mark, string title, string line, float openAt, float closeAt, float closedAlpha)
    {
        var node = Node(name, typeof(CanvasGroup), typeof(TweenUI_CanvasAlpha));
        node.GetComponent<CanvasGroup>()!.Alpha = 0;
        var fade = node.GetComponent<TweenUI_CanvasAlpha>()!;
        fade.open = new TweenParam_Float(0) { delay = openAt, duration = SlideShowLayout.FadeSeconds, ease = Ease.OutQuad };
        fade.idle = new TweenParam_Float(1);
        fade.close = new TweenParam_Float(closedAlpha) { delay = closeAt, duration = SlideShowLayout.FadeSeconds, ease = Ease.InQuad };
        var heading = Label(title, 72, Theme.GoldBright, TextAnchor.MiddleCenter);
        heading.FontStyle = FontStyle.Bold;
        heading.HorizontalOverflow = LineWrap.Overflow;
        heading.SceneObject.AddComponent<Outline>();
        var subtitle = Label(line, Theme.FontSize.Heading, Theme.Text, TextAnchor.MiddleCenter);
        subtitle.HorizontalOverflow = LineWrap.Overflow;
        var picture = Node("Mark");
        Picture(picture, mark).PreserveAspect = true;
        Adopt(node, [picture.Rect(), heading, subtitle]);
        node.Rect().Stretch();
        // The mark stands well above the name and the line under it.
        picture.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(160, 160), new Vector2(0, 240));
        heading.RectTransform.Pin(new Vector2(0.5f, 0.5f), new Vector2(900, 110), new Vector2(0, 30));
        subtitle.RectTransform.Pin(new Vector2(0.5f, 0.5f), new Vector2(900, 40), new Vector2(0, -50));
        node.SetActive(false);
        return node.GetComponent<TweenUI_CanvasAlpha>()!;
    }

    /// <summary>
    /// The game's title as a band across the top of the screen, its crest left of its name: the login and the server
    /// choice, which open over it in the middle, leave the whole title in view.
    /// </summary>
    private static TweenUI_CanvasAlpha AcrossTheTop(TweenUI_CanvasAlpha logo)
    {
        var node = logo.Transform;
        ((RectTransform)node.GetChild(0)).Pin(new Vector2(0.5f, 0.5f), new Vector2(128, 128), new Vector2(-158, 262));
        ((RectTransform)node.GetChild(1)).Pin(new Vector2(0.5f, 0.5f), new Vector2(420, 86), new Vector2(78, 292));
        ((RectTransform)node.GetChild(2)).Pin(new Vector2(0.5f, 0.5f), new Vector2(420, 36), new Vector2(78, 224));
        return logo;
    }

    /// <summary>The build's revision and version in small print in the bottom left corner, below the progress.</summary>
    private static UI_VersionInfo VersionLabel()
    {
        var text = Caption().Named("VersionInfo");
        text.HorizontalOverflow = LineWrap.Overflow;
        var info = text.SceneObject.AddComponent<UI_VersionInfo>();
        info.m_TextBoxRevisionInfo = text;
        text.RectTransform.Pin(Vector2.Zero, new Vector2(360, 24), new Vector2(Theme.Space.L, Theme.Space.XS));
        return info;
    }

    public const float DotSize = 14;

    /// <summary>The slide show's page dot, a template of its own that the page indicator copies once per page.</summary>
    private static SceneObject Dot()
    {
        var dot = Node("Dot");
        dot.Rect().Pin(new Vector2(0, 0.5f), new Vector2(DotSize, DotSize));
        var off = Node("UIControll_Off");
        Picture(off, UiSpriteCatalog.Dot, Theme.TextMuted.WithAlpha(0.6f));
        var on = Node("UIControll_On");
        Picture(on, UiSpriteCatalog.Dot, Theme.GoldBright);
        Adopt(dot, [off.Transform, on.Transform]);
        off.Rect().Stretch();
        on.Rect().Stretch();
        return dot;
    }

    /// <summary>The patch progress at the foot of the screen: its text over a gold bar; hidden until the slide show runs.</summary>
    private static SceneObject Progress(out Image? bar, out Label? text)
    {
        text = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Named("Text");
        text.HorizontalOverflow = LineWrap.Overflow;
        text.SceneObject.AddComponent<Outline>();
        bar = Gauge(Theme.Gold);
        var group = Column(Theme.Space.S, text.Sized(-1, 32), bar).Named("Progress").SceneObject;
        group.Rect().Pin(new Vector2(0.5f, 0), new Vector2(880, 72), new Vector2(0, Theme.Space.XXL));
        bar.FillAmount = 0;
        group.SetActive(false);
        return group;
    }

    private static void Sample(SceneObject copy)
    {
        var intro = copy.GetComponent<Main_Intro>()!;
        // The picture shows the scene as the start-up leaves it while patching, without running the start-up itself.
        intro.Enabled = false;
        var controls = intro.m_Controls;
        controls.LogoImageTween[1].SceneObject.SetActive(true);
        controls.LogoImageTween[1].GetComponent<CanvasGroup>()!.Alpha = 1;
        controls.Propgress!.SetActive(true);
        controls.TextProgress!.Text = "3/12 (25% 1.2 MB/s) ";
        controls.ImageProgress!.FillAmount = 0.25f;
        // The label would read the revision asset, which only the built application carries.
        var version = copy.GetComponentInChildren<UI_VersionInfo>(includeInactive: true)!;
        version.Enabled = false;
        version.m_TextBoxRevisionInfo!.Text = "Rv 18703, Cv 1000 <1.0.0.0>";
    }
}
