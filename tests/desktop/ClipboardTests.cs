using Hearth.UI;

namespace Hearth.Desktop.Tests;

/// <summary>Copy and paste in the window go through the system clipboard.</summary>
public sealed class ClipboardTests(WindowFixture fixture)
{
    [Fact]
    public void TextCopiedInTheGameCanBePastedBack()
    {
        var pasted = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            Clipboard.SetText("복사한 글");
            host.Frame();
            return (host.GetText(), Clipboard.GetText());
        });
        Assert.Equal(("복사한 글", "복사한 글"), pasted);
    }
}
