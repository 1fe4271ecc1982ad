/*
 * Opens and closes the guild page through the page controller and checks which camera Camera.Main
 * finds. The page lends the UI camera the main camera tag while it is open and must give back the
 * old tag on closing, even if its screens have not arrived yet. The field camera keeps its tag
 * throughout but is disabled, so it cannot hide a mistake.
 */
using Hearth;
using Hearth.Assets;
using Hearth.Rendering;
using Ostrel.Tests.UI;

namespace Ostrel.Tests.Social;

/// <summary>While the guild page is open the UI camera stands as the main camera, and only then.</summary>
public class GuildPageCameraTests : EngineTest
{
    private readonly UIManager m_ui;
    private readonly Camera m_uiCam;
    private readonly Camera m_fieldCam;

    public GuildPageCameraTests()
    {
        m_ui = UIRoot.Make();
        // Registered under the resource path of the guild screen, so that opening the page has a
        // layout to load.
        BuiltInResources.Register("UI/Prefab/UI_GuildSystem", UIRoot.Layout<UI_GuildSystem>("UI_GuildSystem", UIFrame.SubLayer.PAGE));
        m_uiCam = new SceneObject("UICamera").AddComponent<Camera>()!;
        m_uiCam.SceneObject.Tag = "Untagged";
        m_ui.m_uiCam = m_uiCam;
        // The field's own camera, switched off under the full-screen page as the field does.
        m_fieldCam = new SceneObject("FieldCamera").AddComponent<Camera>()!;
        m_fieldCam.SceneObject.Tag = Camera.MAIN_CAMERA_TAG;
        m_fieldCam.Enabled = false;
    }

    private void Frames() => Host.StepFrames(5, 0.02);

    [Fact]
    public void TheUICameraIsTheMainOneFromOpeningToClosing()
    {
        // Neither camera qualifies yet: one is tagged but disabled, the other enabled but
        // untagged.
        Assert.Null(Camera.Main);

        var page = m_ui.PageController.Open<UIPage_Guild>(true);
        Frames();
        Assert.True(page.uiGuildSystem.IsAlive());
        Assert.Equal(Camera.MAIN_CAMERA_TAG, m_uiCam.SceneObject.Tag);
        Assert.Same(m_uiCam, Camera.Main);

        m_ui.PageController.BackTo();
        Frames();
        Assert.Equal("Untagged", m_uiCam.SceneObject.Tag);
        Assert.Null(Camera.Main);
        m_fieldCam.Enabled = true;
        Assert.Same(m_fieldCam, Camera.Main);
    }

    [Fact]
    public void APageClosedBeforeItsScreensArriveLeavesTheUICameraUntagged()
    {
        m_ui.PageController.Open<UIPage_Guild>(true);
        // Checked before a frame has run, so the tag must be set by the opening itself and not by
        // the arrival of the screens.
        Assert.Same(m_uiCam, Camera.Main);
        m_ui.PageController.BackTo();
        Frames();
        Assert.Equal("Untagged", m_uiCam.SceneObject.Tag);
        Assert.Null(Camera.Main);
    }
}
