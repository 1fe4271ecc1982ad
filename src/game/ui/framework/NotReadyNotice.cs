namespace Ostrel;

/// <summary>
/// What a button says when the screen it leads to is not in the game yet: the menu's own notice, in a message box
/// without a cancel button, so that a press never goes unanswered.
/// </summary>
public static class NotReadyNotice
{
    public const string TITLE = "알림";
    public const string TEXT = "구현 중인 기능입니다.";

    public static void Show() => UI_NMessageBox.Show(TITLE, TEXT, false);
}
