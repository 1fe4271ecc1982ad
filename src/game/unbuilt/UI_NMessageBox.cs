/*
 * Offers static message box calls, with the user's answer meant to reach callers through
 * OnClosing.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class UI_NMessageBox : UIBase
{
    /// <summary>
    /// A plain delegate field, so assigning with = replaces earlier handlers.
    /// </summary>
    public Action<ClosingEventArgs>? OnClosing;

    /// <summary>
    /// Returns null, so check the result before setting OnClosing.
    /// </summary>
    public static UI_NMessageBox? Show(string title, string message) => null;

    public static UI_NMessageBox? ShowOkCancel(string title, string message) => null;

    public class ClosingEventArgs : EventArgs
    {
        public DialogResults Result { get; set; }
    }
}
