/*
 * Holds account state that callers read and write directly: the login strings, the selected
 * character and two info objects that exist from construction. The set, update, add and clear
 * methods have empty bodies, so calling them in any order leaves that state as it was.
 */
using Share;

namespace Ostrel;

public class AccountInformation
{
    public string LoginID { get; set; } = "";

    public int LastMapIndex => 0;

    public long MasterNumber => 0;

    public string ConnectPass { get; set; } = "";

    public void ClearLoginInfo()
    {
    }

    public void ClearRealmInfo()
    {
    }

    public void ClearCharacterInfo()
    {
    }

    public void SetLoginInfo(SC_Login packet)
    {
    }

    public void Logout()
    {
    }

    public FieldBossSupportInfo m_fieldBossSupportInfo = new();

    public RealmInfo? SelectedRealm => null;

    /// <summary>
    /// Starts null and changes only through this setter; SetSelectedCharacter and
    /// ClearCharacterInfo do not touch it, so readers need a null check.
    /// </summary>
    public CharacterInfo? SelectedCharacter { get; set; }

    public void SetRealmList(SC_InquiryUserInfo packet)
    {
    }

    public void SetSelectedRealm(SC_SelectUserRealm packet)
    {
    }

    public void SetSelectedCharacter(SC_CharacterSelect packet)
    {
    }

    public void UpdateCharacterCash(long cash)
    {
    }

    public void UpdateUserCash(long cash)
    {
    }

    public void UpdateCoin(long coin)
    {
    }

    public void UpdateOpal(long opal)
    {
    }

    public void UpdateHonor(long honor)
    {
    }

    public void AddCoin(long coin)
    {
    }

    public AttendanceMonthInfo m_attandenceMonthInfo = new();
}
