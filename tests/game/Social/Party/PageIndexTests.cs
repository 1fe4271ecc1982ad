/*
 * Checks the cursor that cuts a list into pages. `Init` sets the item count and rows per page,
 * `Next` and `Prev` move and report whether they did, and `Resize` changes the count while keeping
 * the page. Pages and list indices start at 0, and the end index is inclusive.
 */
namespace Ostrel.Tests.Social.Party;

public class PageIndexTests
{
    /// <summary>
    /// Eleven items at five rows make pages 0 to 2, the last holding only index 10; five steps
    /// forward still stop there. An empty list has -1 as its highest page and does not count as
    /// being on the last page.
    /// </summary>
    [Theory]
    // items, rows per page, pages forward, expected page, start, end, max page, last page
    [InlineData(10, 5, 1, 1, 5, 9, 1, true)]
    [InlineData(11, 5, 2, 2, 10, 10, 2, true)]
    [InlineData(11, 5, 5, 2, 10, 10, 2, true)]
    [InlineData(11, 5, 0, 0, 0, 4, 2, false)]
    [InlineData(0, 5, 1, 0, 0, 0, -1, false)]
    public void PagesForwardWithinTheList(int items, int rows, int forward, int page, int start, int end, int maxPage, bool last)
    {
        var cursor = new PageIndex();
        cursor.Init(items, rows);
        for (int i = 0; i < forward; i++)
            cursor.Next();
        Assert.Equal((page, start, end, maxPage, last), (cursor.Get(), cursor.startListIndex, cursor.endListIndex, cursor.maxPageIndex, cursor.isLastPage));
    }

    [Fact]
    public void NextAndPrevSayWhetherThePageMoved()
    {
        var cursor = new PageIndex();
        cursor.Init(0, 5);
        Assert.False(cursor.Next());
        Assert.Equal(0, cursor.Get());
        Assert.False(cursor.Prev());

        cursor.Init(10, 5);
        Assert.True(cursor.Next());
        Assert.False(cursor.Next());
        Assert.Equal(1, cursor.Get());
        Assert.True(cursor.Prev());
        Assert.False(cursor.Prev());
        Assert.Equal(0, cursor.Get());
    }

    [Fact]
    public void ShrinkingTheListKeepsThePageAndMayLeaveItEmpty()
    {
        var cursor = new PageIndex();
        cursor.Init(11, 5);
        cursor.Next();
        cursor.Next();
        // Six items fill only pages 0 and 1, but the cursor stays on page 2. An end index below
        // the start is how a caller recognises the empty page, so a loop from start to end runs
        // zero times.
        cursor.Resize(6);
        Assert.Equal(2, cursor.Get());
        Assert.True(cursor.endListIndex < cursor.startListIndex);
    }
}
