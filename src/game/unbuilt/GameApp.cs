using System.Collections;
using Hearth;

namespace Ostrel;

public class GameApp : SingletonBehaviour<GameApp>
{
    public static bool enableNewShop;

    public FrameTask RequestStartCoroutine(IEnumerator task) => StartTask(task);

    public static void LoadFieldBySceneID(int sceneID)
    {
    }
}
