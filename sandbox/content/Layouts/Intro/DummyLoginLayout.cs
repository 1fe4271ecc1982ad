using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Intro;

/// <summary>
/// The server choice: the last server used with its login button, or every server as a button; the login id while
/// the platform login is off; the developer switches that the screen keeps hidden.
/// </summary>
public static class DummyLoginLayout
{
    public const int ServerButtons = 5;

    /// <summary>How dark the veil over the start-up scene is under the choice; the login choice's veil matches it.</summary>
    public const float StartUpVeil = 0.3f;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_DummyLogin", Build, Sample);

    private static SceneObject Build() => FadesIn(Popup<UI_DummyLogin>(width: 680, login => Column(Theme.Space.L,
            Title("서버 선택"),
            (login.m_PanelButtonsRecent = Column(Theme.Space.M,
                login.m_TextRecent = Paragraph().Named("RecentServer"),
                // The screen wires these three itself as it starts.
                login.m_ButtonRecent = PrimaryButton("접속", login.btnRecent_Click).Unwired().Named("Login"),
                login.m_ButtonShowAll = Button("전체 서버", login.btnShowAll_Click).Unwired().Named("ShowAll")).Named("Recent").SceneObject).GetComponent<ColumnLayout>()!,
            (login.m_PanelButtonsAll = Column(Theme.Space.S, [
                .. ServerButtonsOf(login),
                login.m_ButtonShowRecent = Button("최근 서버", login.btnShowRecent_Click).Unwired().Named("ShowRecent")]).Named("All").SceneObject).GetComponent<ColumnLayout>()!,
            Row(Caption("로그인 ID").Sized(140), LoginId(login).Flexible()).Named("LoginId"),
            (login.m_MipoLogin = Row(
                login.m_CheckMipoLogin = Toggle("플랫폼 로그인").Named("MipoLogin"),
                login.m_CheckboxPlayTutorial = Toggle("튜토리얼").Named("PlayTutorial"),
                login.m_CheckboxPlayIntroTutorial = Toggle("인트로").Named("PlayIntroTutorial"),
                login.m_CheckboxPlayMission = Toggle("미션").Named("PlayMission")).Named("DeveloperSwitches").SceneObject).GetComponent<RowLayout>()!,
            login.m_TextInfo = Caption("").Named("Info"),
            ClientVersion())));

    /// <summary>The client version the login sends, in small print under the choice.</summary>
    private static Label ClientVersion()
    {
        var text = Caption("", TextAnchor.MiddleCenter).Named("ClientVer");
        text.SceneObject.AddComponent<UI_VelkClientVer>().m_txtVelkClientVer = text;
        return text;
    }

    /// <summary>
    /// The screen fades in as it opens; the picture behind it stays unused, since over the start-up scene there is
    /// no world to blur.
    /// </summary>
    private static SceneObject FadesIn(SceneObject root)
    {
        var login = root.GetComponent<UI_DummyLogin>()!;
        // A light veil: the key art and the game's title stay in view around the choice.
        root.Veiled(StartUpVeil);
        var behind = Node("Background", typeof(RawImage));
        behind.Transform.SetParent(root.Transform, worldPositionStays: false);
        behind.Transform.SetAsFirstSibling();
        behind.Rect().Stretch();
        behind.SetActive(false);
        login.backgroundType = UIPopupTweenSeq.BackGroundType.Manual;
        login.backgroundImage = behind.GetComponent<RawImage>();
        root.AddComponent<CanvasGroup>();
        var fade = root.AddComponent<TweenUI_CanvasAlpha>();
        fade.open = new TweenParam_Float(0) { duration = 0.25f, ease = Ease.OutQuad };
        fade.close = new TweenParam_Float(0) { duration = 0.2f, ease = Ease.InQuad };
        root.AddComponent<TweenUI_Sequence>().tweens = [fade];
        return root;
    }

    private static Component[] ServerButtonsOf(UI_DummyLogin login)
    {
        var buttons = new Button[ServerButtons];
        for (var i = 0; i < ServerButtons; i++)
        {
            buttons[i] = ServerButton(Button("", login.btnRecent_Click).Named("Server" + i));
            // Each server button passes its own index.
            buttons[i].OnClick.RemoveCalls();
            buttons[i].OnClick.Bind(login.btnLogin_Click, i);
        }
        login.m_arrBtnLogin = [.. buttons.Select(b => b.SceneObject)];
        return buttons;
    }

    /// <summary>A server's row: taller than a plain button, with the realm's crest at its left and its label beside it.</summary>
    private static Button ServerButton(Button button)
    {
        var node = button.SceneObject;
        Element(node).MinHeight = Element(node).PreferredHeight = ServerRowHeight;
        var crest = Node("Crest");
        Picture(crest, Sprites.LogoPainter.Crest).PreserveAspect = true;
        crest.Transform.SetParent(node.Transform, worldPositionStays: false);
        crest.Rect().Pin(new Vector2(0f, 0.5f), new Vector2(ServerRowHeight - 12, ServerRowHeight - 12), new Vector2(Theme.Space.L, 0f));
        var text = node.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!;
        text.RectTransform.OffsetMin = new Vector2(ServerRowHeight + Theme.Space.L, 0);
        text.RectTransform.OffsetMax = new Vector2(-(ServerRowHeight + Theme.Space.L), 0);
        return button;
    }

    private const float ServerRowHeight = 64;

    private static InputField LoginId(UI_DummyLogin login)
    {
        var field = login.m_inputField = Input("아이디");
        field.OnEndEdit.Authored.Bind(login.OnEndEdit);
        return field;
    }

    /// <summary>
    /// The server choice as the start-up scene shows it: over the scene's painted title and the game's crest, which
    /// stays across the top once the splash has played, with no patch progress or slide controls yet; the platform
    /// login chosen, so the id row is hidden.
    /// </summary>
    private static void Sample(SceneObject copy)
    {
        var template = IntroSceneLayout.Recipe.Build();
        var scene = EngineObject.Instantiate(template, copy.Transform, worldPositionStays: false);
        EngineObject.DestroyImmediate(template);
        scene.Transform.SetSiblingIndex(0);
        IntroSceneLayout.Recipe.Sample(scene);
        var controls = scene.GetComponent<Main_Intro>()!.m_Controls;
        controls.Propgress!.SetActive(false);
        controls.ListPoint!.SceneObject.SetActive(false);
        foreach (var button in new[] { controls.ButtonPrev, controls.ButtonNext, controls.ButtonLog })
            button!.SceneObject.SetActive(false);
        var login = copy.GetComponent<UI_DummyLogin>()!;
        login.m_PanelButtonsRecent!.SetActive(false);
        string[] servers = ["Ostrel 개발 서버", "Ostrel 스테이지 서버", "Ostrel 시험 서버"];
        for (var i = 0; i < login.m_arrBtnLogin.Length; i++)
        {
            login.m_arrBtnLogin[i].SetActive(i < servers.Length);
            if (i < servers.Length)
                login.m_arrBtnLogin[i].GetComponentInChildren<Label>()!.Text = string.Format(UI_DummyLogin.SERVER_LABEL_FORMAT, servers[i], "127.0.0.1", 9100 + i);
        }
        login.m_ButtonShowRecent!.SceneObject.SetActive(false);
        // The platform login chosen, as the start-up offers first: the id row gives way, as the screen hides it then.
        login.m_inputField!.Transform.Parent!.SceneObject.SetActive(false);
        login.m_MipoLogin!.SetActive(false);
        login.m_TextInfo!.SceneObject.SetActive(false);
        copy.GetComponentInChildren<UI_VelkClientVer>(includeInactive: true)!.m_txtVelkClientVer!.Text = "Client ver : 1000";
    }
}
