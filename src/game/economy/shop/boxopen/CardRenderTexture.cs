using System.Collections;
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel.UI;

/// <summary>
/// Paints the card faces: an off-screen camera over a grid of item slots, slot i drawing cell i of a 4 x 4 texture
/// that every card's back shows a cell of. The camera stays off and renders once a frame after the slots change.
/// </summary>
[Authored]
public class CardRenderTexture : Behaviour
{
    public const int TEXTURE_SIZE = 1024;

    public Camera? m_renderTextureCamera;

    /// <summary>Slot i paints cell i: four to a row, from the top left.</summary>
    public UI_ItemSlotHolder[] m_itemSlots = [];

    private RenderTarget? m_renderTargetTexture;

    public RenderTarget? CardTexture => m_renderTargetTexture;

    public void Initialize()
    {
        m_renderTargetTexture ??= new RenderTarget(TEXTURE_SIZE, TEXTURE_SIZE, depthBits: 0, RenderTargetFormat.Default) { Name = "CardTexture" };
        if (m_renderTextureCamera.IsAlive())
        {
            m_renderTextureCamera!.TargetTexture = m_renderTargetTexture;
            m_renderTextureCamera.Enabled = false;
            // The slots' canvas is drawn by this camera alone, into the texture.
            foreach (var canvas in GetComponentsInChildren<Hearth.UI.Canvas>(includeInactive: true))
            {
                if (canvas.IsRootCanvas)
                    canvas.WorldCamera = m_renderTextureCamera;
            }
        }
    }

    /// <summary>Shows the item views in the slots, marked as box items, and paints them at the end of the frame.</summary>
    public void UpdateView(IReadOnlyList<ItemClientData> items)
    {
        if (m_renderTargetTexture is not null)
            m_renderTargetTexture.Release();
        for (int i = 0; i < m_itemSlots.Length && i < items.Count; i++)
        {
            items[i].UIProperties.IsGachaItem = true;
            if (m_itemSlots[i].IsAlive())
                m_itemSlots[i].UpdateView(items[i]);
        }
        StartTask(CO_Render());
    }

    private IEnumerator CO_Render()
    {
        yield return WaitFrameEnd.Instance;
        if (m_renderTextureCamera.IsAlive())
            m_renderTextureCamera!.Render();
    }

    protected override void OnDestroy()
    {
        if (m_renderTargetTexture is null)
            return;
        if (m_renderTextureCamera.IsAlive())
            m_renderTextureCamera!.TargetTexture = null;
        m_renderTargetTexture.Release();
        m_renderTargetTexture = null;
    }
}
