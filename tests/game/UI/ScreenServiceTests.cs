/*
 * Checks the UI manager's screen-wide services: the shared blurred background, the fade of the
 * whole UI, the field buttons and the closing of the menu page. Each test puts the objects it
 * needs, such as a GameApp, a main camera or an image, into the scene or into the manager's fields
 * before it calls the service. Blur tests step two frames before they read the picture's texture,
 * and the fade test runs simulated time.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.UI;

public class ScreenServiceTests : EngineTest
{
    private readonly UIManager m_ui;

    public ScreenServiceTests() => m_ui = UIRoot.Make();

    [Fact]
    public void BackCullingPagesShareOneBlurredShotUntilTheLastCloses()
    {
        new SceneObject("App").AddComponent<GameApp>().enableBlurBG = true;
        new SceneObject("Camera") { Tag = "MainCamera" }.AddComponent<Hearth.Rendering.Camera>();
        var image = new SceneObject("Blur", typeof(RectTransform), typeof(RawImage));
        // The image starts inactive, so finding it active later proves that the manager showed it.
        image.SetActive(false);
        m_ui.m_BluredImageRenderedScene = image.GetComponent<RawImage>();
        var pages = m_ui.PageController;

        pages.Open<PageA>(true);
        pages.Open<PageB>(true);
        Host.StepFrames(2);
        Assert.Equal(2, m_ui.BlurScreenShotRefCount);
        Assert.True(image.ActiveSelf);
        // No screen size is set in this test, so 320 by 180 depends on the Host's default size.
        Assert.Equal((320, 180), (image.GetComponent<RawImage>()!.Texture!.Width, image.GetComponent<RawImage>()!.Texture!.Height));

        pages.BackTo();
        Assert.Equal(1, m_ui.BlurScreenShotRefCount);
        Assert.True(image.ActiveSelf);
        // Closing the first of two pages only lowers the count; the image is hidden when the count
        // reaches 0.
        pages.BackTo();
        Assert.Equal(0, m_ui.BlurScreenShotRefCount);
        Assert.False(image.ActiveSelf);
    }

    [Fact]
    public void TheShotIsAQuarterOfTheSceneTextureWhenTheSceneIsDrawnIntoOne()
    {
        var app = new SceneObject("App").AddComponent<GameApp>();
        app.enableBlurBG = true;
        app.m_enableSceneRenderToTexture = true;
        // The expected shot is a quarter of this target on each side: 800 by 400 gives 200 by 100.
        // The test owns the temporary target and releases it at the end.
        app.m_SceneRenderTexture = Hearth.Rendering.RenderTarget.GetTemporary(800, 400, 16, Hearth.Rendering.RenderTargetFormat.Default);
        new SceneObject("Camera") { Tag = "MainCamera" }.AddComponent<Hearth.Rendering.Camera>();
        var image = new SceneObject("Blur", typeof(RectTransform), typeof(RawImage));
        m_ui.m_BluredImageRenderedScene = image.GetComponent<RawImage>();

        m_ui.CreateBlurScreenShot(null);
        Host.StepFrames(2);
        Texture shot = image.GetComponent<RawImage>()!.Texture!;
        Assert.Equal((200, 100), (shot.Width, shot.Height));
        Hearth.Rendering.RenderTarget.ReleaseTemporary(app.m_SceneRenderTexture);
    }

    [Fact]
    public void TheUIFadeKeepsTheUIInvisibleForHalfASecondThenFadesIn()
    {
        CanvasGroup group = m_ui.m_canvasGroup!;
        m_ui.UIFadeIn(0.5f);
        // The checks fall at 0.4, 0.75 and 1.25 s: still hidden, partly faded in, and done, which
        // fits half a second hidden and then a fade of half a second.
        Host.RunFor(0.4);
        Assert.Equal(0f, group.Alpha);
        Host.RunFor(0.35);
        Assert.InRange(group.Alpha, 0.05f, 0.95f);
        Host.RunFor(0.5);
        Assert.Equal(1f, group.Alpha);

        m_ui.UIFadeIn(0.5f);
        // Restoring cancels the fade just started. The 1.2 s wait is long enough for a fade left
        // running to show its effect.
        m_ui.UIFadeRestore();
        Host.RunFor(1.2);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void TheFieldButtonsComeBackOnceAndTheQuestTraceEveryTime()
    {
        // Buttons start inactive, so an active one was switched on by the call under test.
        SceneObject Button(string name)
        {
            var button = new SceneObject(name);
            button.SetActive(false);
            return button;
        }
        SceneObject field = Button("Field"), cam = Button("Cam"), trace = Button("Trace");
        (m_ui.uiButtonInField, m_ui.uiButtonCam, m_ui.uiButtonTraceQuest) = (field, cam, trace);

        m_ui.OnFieldBossAIChangedToDie();
        Assert.True(field.ActiveSelf && cam.ActiveSelf && trace.ActiveSelf);
        // All three are hidden again by hand, so the second call shows which it brings back: only
        // the quest trace.
        field.SetActive(false);
        cam.SetActive(false);
        trace.SetActive(false);
        m_ui.OnFieldBossAIChangedToDie();
        Assert.Equal((false, false, true), (field.ActiveSelf, cam.ActiveSelf, trace.ActiveSelf));
    }

    [Fact]
    public void ClosingTheMenuPresentationGoesBackOnlyFromTheMenu()
    {
        m_ui.PageController.Open<PageA>(true);
        m_ui.PageController.Open<UIPage_MainMenu>(true);
        // The menu is on top, but the type argument is PageA, so nothing closes. The same call
        // with the menu's type goes back to PageA.
        m_ui.PageCloseDirection<PageA>();
        Assert.IsType<UIPage_MainMenu>(m_ui.PageController.CurrentPage);
        m_ui.PageCloseDirection<UIPage_MainMenu>();
        Assert.IsType<PageA>(m_ui.PageController.CurrentPage);
        // A layer value of 7 and a null parent both give no flash, and the result is null instead
        // of an exception.
        Assert.Null(m_ui.Flash((UIFrame.Layer)7, null, 0, 0.5f));
        Assert.Null(m_ui.Flash((Transform?)null, null, 0, 0.5f));
    }
}
