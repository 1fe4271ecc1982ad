/*
 * Offers set-up, title and back-button calls for the top bar, all with empty bodies.
 */
namespace Ostrel;

public class UI_GameSystemTopBar : UIBase
{
    public void Initialize()
    {
    }

    public void SetTitleTexts(string title, string prevTitle)
    {
    }

    public void OnClickPrevButton()
    {
    }
}
