using Share;

namespace Ostrel;

public class AccountInformation
{
    public string LoginID => "";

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
}
