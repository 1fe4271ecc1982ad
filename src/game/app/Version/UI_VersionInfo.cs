using Hearth.Graph;
using Hearth.UI;
using Hearth;

namespace Ostrel.UI;

/// <summary>A label with the revision, the client version number and the version text of the build.</summary>
[Authored]
[UIPrefabPath("System/UI_VersionInfo")]
public class UI_VersionInfo : UIBase
{
    public Label? m_TextBoxRevisionInfo;

    protected override void Start()
    {
        var revision = GameResourceManager.LoadAsset<Revision>(SystemDefine.REVISION_ASSET)?.RevisionNumber ?? -1;
        if (m_TextBoxRevisionInfo.IsAlive())
            m_TextBoxRevisionInfo.Text = string.Format("Rv {0}, Cv {1} <{2}>", revision, VelkClientVer.GetVerForPacket(), VelkClientVer.ApplicationVersion);
    }
}
