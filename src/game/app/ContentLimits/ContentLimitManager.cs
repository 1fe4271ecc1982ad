/*
 * Looks up a feature's guide text for the player's realm and shows it, and turns progress events
 * into one common notification.
 */
using Hearth;

namespace Ostrel;

/// <summary>Shows a locked feature's guide and tells the content-limit listeners when to ask again.</summary>
public class ContentLimitManager : Singleton<ContentLimitManager>
{
    public const string GUIDE_TITLE = "알림";

    /// <summary>Seconds the alert window shows the guide.</summary>
    private const float ALERT_SECONDS = 1f;

    public void ShowContentGuide(ContentType type, bool bUsingAlertWindow)
    {
        var row = Singleton<ContentLimitDataTable>.instance.GetData(type);
        if (row is null || ContentLimitInformation.SelectedRealmIndex() is not { } realm)
            return;
        // Level limits need a part per realm here too: a guide without '/' shows nothing for realm
        // 2.
        if (ContentLimitData.RealmPart(row.ContentGuideText, realm) is not { } text)
            return;
        if (bUsingAlertWindow)
        {
            // Without a living alert window the guide is dropped; it does not fall back to the
            // message box.
            var ui = UIManager.instance;
            var alerts = ui.IsAlive() ? ui.uiAlertWindow : null;
            if (alerts.IsAlive())
                alerts.ShowAlert(text, ALERT_SECONDS);
        }
        else
            UI_NMessageBox.Show(GUIDE_TITLE, text);
    }

    public static void OnLevelChange(int level) => Notify();

    public static void OnCompletedMainQuestGroupIndexChanged(int index, ParameterType param) => Notify();

    public static void OnCompleteQuestComplete(QuestProcess questProcess) => Notify();

    /// <summary>
    /// Passes no feature or value, since ContentLimitInformation works out each lock anew when
    /// asked.
    /// </summary>
    private static void Notify() => UserDataStorage.ContentLimitInfo.NotifyValueChange(ParameterType.None);
}
