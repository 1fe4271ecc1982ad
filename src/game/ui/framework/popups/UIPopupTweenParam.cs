using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The open and close step lists of a step-list popup, set in its layout.</summary>
[Authored]
public class UIPopupTweenParam : Behaviour
{
    public PopupTweenParam[] Open = [];
    public PopupTweenParam[] Close = [];
}
