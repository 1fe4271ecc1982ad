namespace Ostrel.Services;

/// <summary>What the player did in the account menu.</summary>
public enum AccountMenuChoice
{
    Closed,
    SwitchToNewGuest,
}
