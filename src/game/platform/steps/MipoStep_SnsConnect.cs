/*
 * Requests a connection to the chosen network and shows a notice only when it fails.
 */
using KorvoA;

namespace Ostrel.Platform;

/// <summary>Connects a social network account; a failure names the network in a notice.</summary>
public class MipoStep_SnsConnect : MipoStep
{
    /// <summary>
    /// Facebook is used unless SetSnsType is called before the step starts.
    /// </summary>
    private KorvoSnsType m_snsType = KorvoSnsType.KorvoSnsTypeFaceBook;

    public void SetSnsType(KorvoSnsType type) => m_snsType = type;

    protected override void OnStartStep() => KorvoAccount.snsConnect(m_snsType, Mipo);

    protected override void OnRecvResult(KorvoResult result)
    {
        if (ErrorOf(result) == 0)
            return;
        // The network is named from the result's tag, not from m_snsType; a failure under another
        // tag shows no notice.
        if (result.requestTag == KorvoRequestTypeTag.KorvoRequestTypeSNSConnectWithFacebook)
            Notice(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} 연동에 실패했습니다.", "페이스북"));
        else if (result.requestTag == KorvoRequestTypeTag.KorvoRequestTypeSNSConnectWithGPlus)
            Notice(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} 연동에 실패했습니다.", "구글플러스"));
    }
}
