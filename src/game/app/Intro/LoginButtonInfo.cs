using Hearth;
using Hearth.Graph;

namespace Ostrel;

public partial class UI_DummyLogin
{
    /// <summary>One server button of the login screen: the login, table patch and asset patch servers it stands for.</summary>
    [Authored]
    public sealed class LoginButtonInfo
    {
        public string LoginServerName = "";
        public string TablePatchServerName = "";
        public string AssetBundlePatchServerName = "";
    }
}
