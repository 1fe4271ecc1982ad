using Hearth.UI;
using Raylib = Raylib_cs.Raylib;

namespace Hearth.Desktop;

/// <summary>Copy and paste go through the system clipboard of the window.</summary>
public sealed partial class DesktopHost : IClipboard
{
    public string? GetText() => Raylib.GetClipboardText_();

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
