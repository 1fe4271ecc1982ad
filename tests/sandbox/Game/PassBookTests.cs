using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Login;

namespace Ostrel.Sandbox.Tests.Game;

/// <summary>The passes the login server hands out stay few however many a client asks for.</summary>
public sealed class PassBookTests
{
    [Fact]
    public void AMemberHoldsAFewLivePassesAndLapsedOnesAreSweptOut()
    {
        var clock = new FakeTimeProvider();
        var book = new PassBook(clock);
        var passes = Enumerable.Range(0, 1000).Select(_ => book.Issue(7, PassBook.Purpose.Login)).ToList();
        // The newest still work; the oldest were replaced by them.
        Assert.Equal(PassBook.Purpose.Login, book.Take(7, passes[^1]));
        Assert.Null(book.Take(7, passes[0]));

        // Members whose passes lapsed are gone once enough passes have been issued since.
        for (long member = 100; member < 1100; member++)
            book.Issue(member, PassBook.Purpose.ServerChange);
        clock.Advance(PassBook.PASS_LIFETIME);
        for (int i = 0; i < 300; i++)
            book.Issue(1, PassBook.Purpose.Login);
        Assert.InRange(book.Members, 1, 2);
        Assert.Equal(PassBook.ISSUED_KEPT, book.Issued().Count);
    }
}
