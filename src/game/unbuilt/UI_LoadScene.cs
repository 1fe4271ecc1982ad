/*
 * Receives load start, progress and end calls for the loading view; their empty bodies enforce no
 * order.
 */
namespace Ostrel;

public class UI_LoadScene : UIBase
{
    public void OnStartLoad(int mapIndex)
    {
    }

    public void OnEndLoad()
    {
    }

    public void OnUpdateProgress(float progress)
    {
    }
}
