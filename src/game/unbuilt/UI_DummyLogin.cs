/*
 * Exposes a login panel driven by Init and UpdateView, both empty, with a public delegate for
 * button clicks.
 */
using Hearth;
using Share;

namespace Ostrel;

public class UI_DummyLogin : Behaviour
{
    public sealed class LoginButtonInfo
    {
        /// <summary>
        /// The names start non-null, so an entry can be read before being filled.
        /// </summary>
        public string LoginServerName = "";
        public string TablePatchServerName = "";
        public string AssetBundlePatchServerName = "";
    }

    /// <summary>
    /// A plain delegate field, not an event: assigning with = drops earlier handlers, and it is
    /// null until set.
    /// </summary>
    public Action<int, string>? OnClick;

    public void Init()
    {
    }

    public void UpdateView(LoginButtonInfo[] loginButtonInfos, ServerInformations serverInfos, string mipoLoginButtonName, E_LOGIN_SERVICE_ID mipoServiceID)
    {
    }
}
