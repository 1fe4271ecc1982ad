/*
 * Receives content guide requests through the instance and level changes through a static call,
 * acting on neither.
 */
namespace Ostrel;

public class ContentLimitManager : Singleton<ContentLimitManager>
{
    public void ShowContentGuide(ContentType type, bool bUsingAlertWindow)
    {
    }

    public static void OnLevelChange(int level)
    {
    }
}
