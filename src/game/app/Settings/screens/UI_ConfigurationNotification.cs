/*
 * Shows the push consent held by PlatformMipo on one on/off pair; a click flips the stored flag
 * first, so the agreement type sent and the redraw both follow the new value.
 */
using Hearth.Graph;
using KorvoA;
using Ostrel.Platform;

namespace Ostrel;

/// <summary>The push-consent switch.</summary>
[Authored]
public class UI_ConfigurationNotification : UIBase
{
    public OnOffPair m_AlertReceiving = new();

    public override void OnAwake() => m_AlertReceiving.Set(PlatformMipo.instance.PushAgree);

    public void OnClick_AlertReceiving()
    {
        var platform = PlatformMipo.instance;
        platform.PushAgree = !platform.PushAgree;
        platform.SetPushAgreement(platform.PushAgree ? KorvoPushAgreementType.PushAgree : KorvoPushAgreementType.PushDisagree);
        m_AlertReceiving.Set(platform.PushAgree);
    }
}
