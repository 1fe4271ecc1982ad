/*
 * Bundles the controls of one popup entry so its owner can fill them without checking each
 * reference, since the methods skip a control that is missing or destroyed.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One way back of the death popup: its group, description, button with icon and caption, and lock.</summary>
[Authored]
public struct ReviveGroupItems
{
    public SceneObject? GroupObject;
    public Label? DescriptionText;
    public Button? Button;
    public Image? ButtonIconImage;
    public Label? ButtonText;
    public SceneObject? LockObject;

    public readonly void Show(bool shown)
    {
        if (GroupObject.IsAlive())
            GroupObject!.SetActive(shown);
    }

    public readonly bool IsShown => GroupObject.IsAlive() && GroupObject!.ActiveSelf;

    public readonly void SetDescription(string? text)
    {
        if (!DescriptionText.IsAlive())
            return;
        // A null text hides the label and leaves its old text; an empty string still shows it.
        DescriptionText!.SceneObject.SetActive(text is not null);
        if (text is not null)
            DescriptionText.Text = text;
    }

    public readonly void SetButtonText(string text)
    {
        if (ButtonText.IsAlive())
            ButtonText!.Text = text;
    }
}
