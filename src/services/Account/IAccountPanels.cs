namespace Ostrel.Services;

/// <summary>
/// The account service's own screens: where the player chooses how to log in, manages the account, or confirms
/// leaving the game. Each answers once through its callback.
/// </summary>
public interface IAccountPanels
{
    /// <summary>Asks for a login type; null when the player closes the panel.</summary>
    void ChooseLogin(Action<int?> chosen);

    void ShowAccountMenu(string accountCode, Action<AccountMenuChoice> chosen);

    /// <summary>True when the player confirms leaving.</summary>
    void ConfirmExit(Action<bool> confirmed);

    /// <summary>Tells the player that the stored account could not be read and a new guest begins; answers once read.</summary>
    void TellAccountUnreadable(Action closed);
}
