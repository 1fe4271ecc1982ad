using Hearth;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Cutscenes;

/// <summary>
/// F9 asks the cutscene manager for two cutscenes in the same frame, as two triggers may: the watchman's story and
/// the pass's name. They are to play one after the other, the first whole.
/// </summary>
public sealed class CutscenePair : IClientSetup
{
    public const int First = 11001;
    public const int Second = 11002;

    public void Prepare() => Hearth.Scenes.SceneLoaded += _ => new SceneObject(nameof(CutscenePair)).AddComponent<Asker>();

    public sealed class Asker : Behaviour
    {
        protected override void Update()
        {
            if (!Input.GetKeyDown(Key.F9) || MovieSceneManager.instance is not { } movies || !movies.IsAlive())
                return;
            movies.PlayMoveScene(First);
            movies.PlayMoveScene(Second);
        }
    }
}
