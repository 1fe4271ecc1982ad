using Hearth;
using Hearth.UI;

namespace Ostrel;

public partial class UI_ScrollViewTemplate
{
    /// <summary>The viewport's cells plus two columns or rows on each scrolling axis.</summary>
    private int NeededSlots()
    {
        if (!m_rectViewPort.IsAlive() || !m_proto.IsAlive())
            return 0;
        var view = m_rectViewPort.Rect.Size;
        var template = m_proto.Rect.Size;
        int columns = (int)((m_isScrollWidth ? 2 : 0) + view.X / (template.X + m_spacing.X));
        int rows = (int)((m_isScrollHeight ? 2 : 0) + view.Y / (template.Y + m_spacing.Y));
        return columns * rows;
    }

    private void AddNewSlot()
    {
        if (!m_proto.IsAlive() || !m_rectContent.IsAlive())
            return;
        var slot = (RectTransform)EngineObject.Instantiate(m_proto.SceneObject, m_rectContent).Transform;
        RectHide(slot);
        m_cellRectList.Add(slot);
    }

    /// <summary>Grows the pool to what the viewport needs, or hides the surplus.</summary>
    public void CreateInsufficientSlot()
    {
        int needed = NeededSlots();
        for (int i = needed; i < m_cellRectList.Count; i++)
        {
            if (m_cellRectList[i].IsAlive())
                RectHide(m_cellRectList[i]);
        }
        while (m_cellRectList.Count < needed)
            AddNewSlot();
        Resize();
    }

    public void CreateSlot()
    {
        m_cellRectList.Clear();
        if (m_proto.IsAlive())
            RectHide(m_proto);
        int needed = NeededSlots();
        for (int i = 0; i < needed; i++)
            AddNewSlot();
        Resize();
    }

    /// <summary>Destroys the slots at the end of the frame; the list keeps its entries until the next build.</summary>
    public void ClearSlot()
    {
        foreach (RectTransform slot in m_cellRectList)
        {
            if (slot.IsAlive())
                EngineObject.Destroy(slot.SceneObject);
        }
    }

    /// <summary>Prebuilds the pool in a layout, the template itself serving as slot 0.</summary>
    public void Editor_CreateSlot()
    {
        m_cellRectList.Clear();
        if (!m_proto.IsAlive())
            return;
        m_proto.SetParent(m_rectContent, worldPositionStays: false);
        RectHide(m_proto);
        m_cellRectList.Add(m_proto);
        int needed = NeededSlots();
        for (int i = 1; i < needed; i++)
            AddNewSlot();
        Resize();
    }

    public void Editor_ClearSlot()
    {
        for (int i = 1; i < m_cellRectList.Count; i++)
        {
            if (m_cellRectList[i].IsAlive())
                EngineObject.DestroyImmediate(m_cellRectList[i].SceneObject);
        }
    }
}
