using Hearth;

namespace Ostrel.Platform;

/// <summary>
/// The game's calls into ad tracking; silent before <see cref="InitHandler"/>, and silent without a plugin object
/// (a desktop run or a scene that has none) rather than failing the caller.
/// </summary>
public class QvAdsHandler : Singleton<QvAdsHandler>
{
    private bool m_initOnce;

    // Set up with the ad plugin of one engine run, which a reset takes away.
    static QvAdsHandler() => Engine.RegisterReset(DropInstance);

    public void InitHandler() => m_initOnce = true;

    public void AfterMipoLogIn(string id)
    {
        if (m_initOnce)
            Plugin()?.setUserId(id);
    }

    public void TrackingEvent(string eventName)
    {
        if (m_initOnce && !string.IsNullOrEmpty(eventName))
            Plugin()?.trackingEvent(eventName);
    }

    public void TrackingPurchase(string itemId, double itemPrice, string currency)
    {
        if (m_initOnce)
            Plugin()?.trackingPurchase(itemId, itemPrice, currency);
    }

    public string EventNameFromQuestIndex(int index)
    {
        if (!m_initOnce)
            return "";
        return index switch
        {
            101010505 or 201010505 => QvAdsDefine.ADJUST_LEVEL_5,
            103010104 or 203010105 => QvAdsDefine.ADJUST_LEVEL_20,
            _ => "",
        };
    }

    private static QvAds? Plugin() => QvAds.instance is { } plugin && plugin.IsAlive() ? plugin : null;
}
