namespace Ostrel;

/// <summary>Where a simple scroll view stands: the band of the list in view, in list units from its top.</summary>
public class ScrollRectInfo
{
    public float m_scrollValue;
    public float m_viewHeight;
    public float m_rectHeight;
    public float m_viewLineBegin;
    public float m_viewLineEnd;

    /// <summary>List height less view height: how far the list can scroll.</summary>
    public float m_extraHeight;

    public void Init(float scrollValue, float scrollListHeight, float scrollViewHeight)
    {
        m_extraHeight = scrollListHeight - scrollViewHeight;
        m_scrollValue = scrollValue;
        m_viewHeight = scrollViewHeight;
        m_rectHeight = scrollListHeight;
    }

    /// <summary>A bar value of 1 is the top.</summary>
    public void OnScrollValueChanged(float scrollValue)
    {
        m_scrollValue = scrollValue;
        m_viewLineBegin = (1 - scrollValue) * m_extraHeight;
        m_viewLineEnd = m_viewLineBegin + m_viewHeight;
    }
}
