namespace Ostrel.Services;

/// <summary>What the player did in the account menu.</summary>
public enum AccountMenuChoice
{
    Closed,
    SwitchToNewGuest,

    /// <summary>Leaves the account; the menu then asks for a login, as the service does whenever no one is logged in.</summary>
    Logout,
}
