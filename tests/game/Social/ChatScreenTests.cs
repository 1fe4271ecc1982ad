/*
 * Builds the chat text box and the channel popup from bare scene objects and sets by hand the
 * templates and input field they work with. The text box tests step a frame after each message
 * before reading the pieces and size, whereas the popup is asked directly to check its input.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Social;

/// <summary>The balloon's text box and the public channel popup, on objects built by hand.</summary>
public sealed class ChatScreenTests : EngineTest
{
    private static SceneObject Child(SceneObject parent, string name, params Type[] components)
    {
        var child = new SceneObject(name, [typeof(RectTransform), .. components]);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    private static ChatTextBox TextBox()
    {
        var root = new SceneObject("TextBox", typeof(RectTransform));
        var box = root.AddComponent<ChatTextBox>();
        var text = Child(root, "Text");
        box.m_textTemplate = text.AddComponent<Label>();
        // Both templates are switched off, so ShownPieces, which keeps only active labels, counts
        // the pieces made for a message and not the template.
        text.SetActive(false);
        var image = Child(root, "Emoticon");
        box.m_imgTemplate = image.AddComponent<Image>();
        ((RectTransform)image.Transform).SizeDelta = new Vector2(32, 32);
        image.SetActive(false);
        return box;
    }

    /// <summary>
    /// Looks at each label's own active flag and includes inactive parents, so pieces are still
    /// found while the box itself is hidden.
    /// </summary>
    private static string[] ShownPieces(ChatTextBox box) =>
        [.. box.GetComponentsInChildren<Label>(includeInactive: true).Where(l => l.SceneObject.ActiveSelf).Select(l => l.Text)];

    [Fact]
    public void ANewTextReplacesThePiecesOfTheLastEvenWhileTheBoxIsHidden()
    {
        var box = TextBox();
        Host.StepFrames(1);
        box.SetMessage("안녕하세요");
        Host.StepFrames(1);
        Assert.Equal(["안녕하세요"], ShownPieces(box));
        Assert.True(box.Width > 0 && box.Height > 0);

        // A balloon hides its text box while the speaker is out of sight; a new line may arrive meanwhile.
        box.SceneObject.SetActive(false);
        // The old piece must be gone although the box is inactive; otherwise the balloon would
        // come back showing both lines.
        box.SetMessage("반갑습니다");
        Host.StepFrames(1);
        Assert.Equal(["반갑습니다"], ShownPieces(box));

        box.SetMessage("");
        Host.StepFrames(1);
        Assert.Empty(ShownPieces(box));
        Assert.Equal((0f, 0f), (box.Width, box.Height));
        // Clearing the text may remove only the pieces: the templates have to survive for the next
        // message.
        Assert.True(box.m_textTemplate.IsAlive() && box.m_imgTemplate.IsAlive());
    }

    /// <summary>
    /// The range is 1 to 9999. Zero, text and an empty field become 1, and anything above, such as
    /// 10000, becomes 9999.
    /// </summary>
    [Theory]
    [InlineData("0", "1")]
    [InlineData("채널", "1")]
    [InlineData("", "1")]
    [InlineData("5", "5")]
    [InlineData("9999", "9999")]
    [InlineData("10000", "9999")]
    [InlineData("12000", "9999")]
    public void TheChannelPopupKeepsTheTypedNumberAmongThePublicChannels(string typed, string kept)
    {
        var root = new SceneObject("UI_ChangeChatChannel", typeof(RectTransform));
        var popup = root.AddComponent<UI_ChangeChatChannel>();
        var input = Child(root, "Input", typeof(InputField));
        input.GetComponent<InputField>()!.TextComponent = Child(input, "Text").AddComponent<Label>();
        popup.m_inputField = input.GetComponent<InputField>();
        Host.StepFrames(1);

        popup.m_inputField!.Text = typed;
        // The corrected number is written back into the input field, which is why the result is
        // read from there.
        popup.CheckInput();
        Assert.Equal(kept, popup.m_inputField.Text);
    }
}
