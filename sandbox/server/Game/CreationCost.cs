namespace Ostrel.Sandbox.Game;

/// <summary>What a realm user pays for its <see cref="Ordinal"/>-th character.</summary>
public sealed record CreationCost(int Ordinal, CreationCurrency Currency, int Amount);

/// <summary>The currencies of the creation cost table's "cost_type" column.</summary>
public enum CreationCurrency
{
    None = 0,

    /// <summary>The coin of the character being played, which the client shows as the realm's coin.</summary>
    Coin = 1,

    /// <summary>The realm user's cash.</summary>
    Cash = 2,
}
