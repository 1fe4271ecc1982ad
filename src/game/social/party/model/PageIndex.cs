namespace Ostrel;

/// <summary>A cursor over a list shown a fixed number of rows per page; pages count from 0.</summary>
public class PageIndex
{
    private int m_totalItemCount;
    private int m_viewCountPerPage = 1;
    private int m_pageIndex;

    /// <summary>A row count below 1 is taken as 1, so that the page arithmetic never divides by zero.</summary>
    public void Init(int totalCount, int viewCount)
    {
        m_totalItemCount = totalCount;
        m_viewCountPerPage = Math.Max(1, viewCount);
        m_pageIndex = 0;
    }

    public void Resize(int totalCount) => m_totalItemCount = totalCount;

    public int Get() => m_pageIndex;

    public bool isEmpty => m_totalItemCount == 0;

    public int startListIndex => isEmpty ? 0 : m_viewCountPerPage * m_pageIndex;

    public int endListIndex => isEmpty ? 0 : Math.Min(m_viewCountPerPage * m_pageIndex + m_viewCountPerPage - 1, m_totalItemCount - 1);

    public int maxPageIndex
    {
        get
        {
            int pages = m_totalItemCount / m_viewCountPerPage;
            return m_totalItemCount % m_viewCountPerPage == 0 ? pages - 1 : pages;
        }
    }

    public bool isLastPage => m_pageIndex == maxPageIndex;

    public bool Prev()
    {
        bool moved = m_pageIndex > 0;
        m_pageIndex = Math.Max(0, m_pageIndex - 1);
        return moved;
    }

    public bool Next()
    {
        m_pageIndex++;
        if (m_pageIndex <= maxPageIndex)
            return true;
        m_pageIndex = Math.Max(0, maxPageIndex);
        return false;
    }
}
