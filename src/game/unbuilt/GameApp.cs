using System.Collections;
using Hearth;

namespace Ostrel;

public class GameApp : SingletonBehaviour<GameApp>
{
    public FrameTask RequestStartCoroutine(IEnumerator task) => StartTask(task);
}
