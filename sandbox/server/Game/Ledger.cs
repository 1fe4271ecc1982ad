using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>What a purse holds: the character's gold, rubies and honour, and its user's shared rubies and opals.</summary>
public enum Money
{
    Gold,
    CharCash,
    UserCash,
    Honor,
    Opal,
}

/// <summary>
/// The one place where gold, cash, honour and the rest are paid and charged. A charge that the purse cannot cover
/// changes nothing; a payment stops at the largest amount a purse can hold rather than wrapping round. Touched under
/// the world's lock, like the rows it changes.
/// </summary>
public sealed class Ledger
{
    /// <summary>What the purse of <paramref name="player"/> holds of <paramref name="money"/>; 0 without a character or user.</summary>
    public long Balance(Player player, Money money) => Balance(player.Character, player.User, money);

    public static long Balance(CharacterRow? character, RealmUserRow? user, Money money) => money switch
    {
        Money.Gold => character?.Coin ?? 0,
        Money.CharCash => character?.CharCash ?? 0,
        Money.Honor => character?.Honor ?? 0,
        Money.UserCash => user?.Cash ?? 0,
        Money.Opal => user?.Opal ?? 0,
        _ => throw new ArgumentOutOfRangeException(nameof(money)),
    };

    /// <summary>Whether the purse covers <paramref name="amount"/>.</summary>
    public bool CanCharge(Player player, Money money, long amount) => CanCharge(player.Character, player.User, money, amount);

    public static bool CanCharge(CharacterRow? character, RealmUserRow? user, Money money, long amount) =>
        amount >= 0 && Holder(character, user, money) && Balance(character, user, money) >= amount;

    /// <summary>Takes <paramref name="amount"/> from the purse; false, and nothing taken, when it does not cover it.</summary>
    public bool Charge(Player player, Money money, long amount) => Charge(player.Character, player.User, money, amount);

    public bool Charge(CharacterRow? character, RealmUserRow? user, Money money, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (!CanCharge(character, user, money, amount))
            return false;
        Set(character, user, money, Balance(character, user, money) - amount);
        return true;
    }

    /// <summary>Adds <paramref name="amount"/> to the purse; false when there is no character or user to hold it.</summary>
    public bool Pay(Player player, Money money, long amount) => Pay(player.Character, player.User, money, amount);

    public bool Pay(CharacterRow? character, RealmUserRow? user, Money money, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (!Holder(character, user, money))
            return false;
        long balance = Balance(character, user, money);
        Set(character, user, money, amount > long.MaxValue - balance ? long.MaxValue : balance + amount);
        return true;
    }

    /// <summary>The money a reward of <paramref name="type"/> pays; null for what is not money.</summary>
    public static Money? Of(E_REWARD_TYPE type) => type switch
    {
        E_REWARD_TYPE.COIN => Money.Gold,
        E_REWARD_TYPE.CHAR_CASH => Money.CharCash,
        E_REWARD_TYPE.HONOR => Money.Honor,
        _ => null,
    };

    /// <summary>The purse as the client shows it after a change it was not answered with.</summary>
    public static SC_UpdateCoinCash PurseUpdate(Player player) => new()
    {
        coin = player.Character?.Coin ?? 0,
        charCash = player.Character?.CharCash ?? 0,
        userCash = player.User?.Cash ?? 0,
    };

    private static bool Holder(CharacterRow? character, RealmUserRow? user, Money money) =>
        money is Money.UserCash or Money.Opal ? user is not null : character is not null;

    private static void Set(CharacterRow? character, RealmUserRow? user, Money money, long value)
    {
        switch (money)
        {
            case Money.Gold: character!.Coin = value; break;
            case Money.CharCash: character!.CharCash = value; break;
            case Money.Honor: character!.Honor = value; break;
            case Money.UserCash: user!.Cash = value; break;
            case Money.Opal: user!.Opal = value; break;
        }
    }
}
