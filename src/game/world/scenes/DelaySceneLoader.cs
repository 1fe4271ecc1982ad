using System.Collections;
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Placed in an authored scene: one second after that scene starts, loads another in the background.</summary>
[Authored]
public sealed class DelaySceneLoader : Behaviour
{
    private const float DELAY_SECONDS = 1f;

    /// <summary>The engine scene to load.</summary>
    public string loadSceneName = "";

    protected override void Start() => StartTask(CoLoad());

    private IEnumerator CoLoad()
    {
        yield return new WaitSeconds(DELAY_SECONDS);
        Scenes.LoadAsync(loadSceneName);
    }
}
