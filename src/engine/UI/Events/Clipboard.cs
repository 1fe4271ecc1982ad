namespace Hearth.UI;

/// <summary>Copy and paste through the host's clipboard when it has one.</summary>
public static class Clipboard
{
    private static string s_local = "";

    public static string GetText() => (Engine.Host as IClipboard)?.GetText() ?? s_local;

    public static void SetText(string text)
    {
        s_local = text;
        (Engine.Host as IClipboard)?.SetText(text);
    }
}
