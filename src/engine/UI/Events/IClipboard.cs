namespace Hearth.UI;

/// <summary>The system clipboard; a host that has one implements this. Without one an in-process clipboard stands in.</summary>
public interface IClipboard
{
    string? GetText();

    void SetText(string text);
}
