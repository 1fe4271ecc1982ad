namespace Ostrel;

public class UI_LoadScene : UIBase
{
    public void OnUpdateProgress(float progress)
    {
    }
}
