namespace Ostrel;

public partial class AccountInformation
{
    // With no selected realm the realm balances stay as they are, and so does the honour with no selected character.

    public void UpdateCoin(long coin)
    {
        if (m_SelectedRealm is { } realm)
            realm.Coin = coin;
        Notify();
    }

    public void AddCoin(long delta) => UpdateCoin((m_SelectedRealm?.Coin ?? 0) + delta);

    public void UpdateOpal(long opal)
    {
        if (m_SelectedRealm is { } realm)
            realm.Opal = opal;
        Notify();
    }

    public void UpdateUserCash(long cash)
    {
        if (m_SelectedRealm is { } realm)
            realm.UserCash = cash;
        Notify();
    }

    public void AddCash(long delta)
    {
        if (m_SelectedRealm is { } realm)
            realm.UserCash += delta;
        Notify();
    }

    /// <summary>Without a selected character nothing changes and nobody is told.</summary>
    public void UpdateCharacterCash(long cash)
    {
        if (m_SelectedCharacter is not { } character)
            return;
        character.UpdateCharacterCash(cash);
        Notify();
    }

    public void UpdateHonor(long value) => m_SelectedCharacter?.UpdateHonor(value);

    public void AddHonor(long delta)
    {
        if (m_SelectedCharacter is { } character)
            character.UpdateHonor(character.Honor + delta);
    }

    private static void Notify() => UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
}
