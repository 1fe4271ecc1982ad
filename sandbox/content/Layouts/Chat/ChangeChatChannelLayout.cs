/*
 * Builds the channel-change popup and its gallery sample. Recipe ties the two together: Build
 * makes the popup and wires its button, and Sample later fills a copy.
 */
using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Chat;

/// <summary>The popup that moves the player to another public channel: a number and the change button.</summary>
public static class ChangeChatChannelLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_ChangeChatChannel", Build, Sample);

    /// <summary>
    /// The input field is stored in the popup as it is passed to the column, so the click handler's
    /// component holds the very field on show.
    /// </summary>
    private static SceneObject Build() =>
        Popup<UI_ChangeChatChannel>(width: 460, popup => Column(Theme.Space.L,
            Title("채널 이동"),
            Paragraph("이동할 채널 번호를 입력하세요. (1 ~ 9999)"),
            popup.m_inputField = NumberInput(),
            PrimaryButton("이동", popup.OnClick_ChangeChannel)),
            close: popup => popup.Close);

    private static InputField NumberInput()
    {
        var field = Input("채널 번호").Named("ChannelNumber");
        field.ContentType = Hearth.UI.ContentType.IntegerNumber;
        return field;
    }

    private static void Sample(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_ChangeChatChannel>()!;
        // Sets the number without raising the field's change event.
        popup.m_inputField!.SetTextWithoutNotify("12");
    }
}
