using System.Collections;
using Hearth;
using Hearth.UI;

namespace Ostrel;

public partial class UIManager
{
    private CpuTexture? m_BluredSceneTexture;

    /// <summary>A quarter of the screen in each direction, made again only when the size changed.</summary>
    private void PrepareBlurTexture()
    {
        GameApp? app = GameApp.instance;
        if (!app.IsAlive() || !app.enableBlurBG)
            return;
        int width = Math.Max(1, Screen.Width / 4);
        int height = Math.Max(1, Screen.Height / 4);
        if (m_BluredSceneTexture is not null && m_BluredSceneTexture.Width == width && m_BluredSceneTexture.Height == height)
            return;
        m_BluredSceneTexture = new CpuTexture(width, height);
    }

    /// <summary>
    /// Waits for the end of the frame so that the scene is complete, then puts the shot behind the pages (or into
    /// the popup's own image). Drawing the blurred scene into the texture is the camera's work and not done here yet,
    /// so the texture stays blank until it is.
    /// </summary>
    private IEnumerator CaptureBlurScreenShot(RawImage? rawImage)
    {
        yield return new WaitForEndOfFrame();
        PrepareBlurTexture();
        if (rawImage.IsAlive())
        {
            if (m_BluredSceneTexture is not null)
                rawImage.Texture = m_BluredSceneTexture;
            if (m_BluredImageRenderedScene.IsAlive())
                m_BluredImageRenderedScene.SceneObject.SetActive(false);
        }
        else if (m_BluredImageRenderedScene.IsAlive())
        {
            if (m_BluredSceneTexture is not null)
                m_BluredImageRenderedScene.Texture = m_BluredSceneTexture;
            m_BluredImageRenderedScene.SceneObject.SetActive(true);
        }
        yield return null;
    }
}
