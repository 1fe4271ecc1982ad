/*
 * Pays into and charges fresh character and user rows through one Ledger, then reads the purses
 * back by Balance or straight from the rows. Which row holds the purse depends on the money, so
 * either row may be null when the money lies in the other.
 */
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Tests.Game;

/// <summary>The purse rules that every feature pays and charges through.</summary>
public sealed class LedgerTests
{
    private readonly Ledger _ledger = new();

    /// <summary>
    /// A refused charge leaves the purse whole: 101 from 100 takes nothing, not the 100 that is
    /// there. A cost of 0 succeeds.
    /// </summary>
    [Theory]
    [InlineData(Money.Gold, 100, 100, true, 0)]
    [InlineData(Money.Gold, 100, 101, false, 100)]
    [InlineData(Money.CharCash, 5, 0, true, 5)]
    [InlineData(Money.UserCash, 30, 12, true, 18)]
    [InlineData(Money.Opal, 0, 1, false, 0)]
    public void A_charge_takes_what_the_purse_covers_and_nothing_else(Money money, long held, long cost, bool taken, long left)
    {
        var character = new CharacterRow();
        var user = new RealmUserRow();
        _ledger.Pay(character, user, money, held);

        Assert.Equal(taken, _ledger.Charge(character, user, money, cost));
        Assert.Equal(left, Ledger.Balance(character, user, money));
    }

    [Fact]
    public void Each_money_lands_in_its_own_purse()
    {
        var character = new CharacterRow();
        var user = new RealmUserRow();
        // The amounts all differ, so two purses swapped by mistake would show.
        foreach (var (money, amount) in new[] { (Money.Gold, 1L), (Money.CharCash, 2L), (Money.Honor, 3L), (Money.UserCash, 4L), (Money.Opal, 5L) })
            _ledger.Pay(character, user, money, amount);

        Assert.Equal((1, 2, 3), (character.Coin, character.CharCash, character.Honor));
        Assert.Equal((4, 5), (user.Cash, user.Opal));
    }

    [Fact]
    public void A_payment_stops_at_the_largest_purse_instead_of_wrapping()
    {
        // Adding 100 would pass long.MaxValue by 90 and, unchecked, turn the balance negative.
        var character = new CharacterRow { Coin = long.MaxValue - 10 };

        _ledger.Pay(character, null, Money.Gold, 100);

        Assert.Equal(long.MaxValue, character.Coin);
    }

    [Fact]
    public void Without_a_holder_nothing_is_paid_or_charged()
    {
        Assert.False(_ledger.Pay(null, new RealmUserRow(), Money.Gold, 10));
        Assert.False(_ledger.Charge(new CharacterRow { Coin = 50 }, null, Money.UserCash, 10));
        // A negative cost throws instead of returning false, since charging it would add money.
        Assert.Throws<ArgumentOutOfRangeException>(() => _ledger.Charge(new CharacterRow { Coin = 50 }, null, Money.Gold, -1));
    }
}
