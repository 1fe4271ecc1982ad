/*
 * Offers paired show and hide calls for the targeting guide, with no state between them.
 */
namespace Ostrel;

public class UI_TargetingGuide : UIBase
{
    public void Show()
    {
    }

    public void Hide()
    {
    }
}
