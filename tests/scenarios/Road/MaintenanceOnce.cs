using Hearth;
using Ostrel.Driver;
using Ostrel.Services;

namespace Ostrel.Scenarios.Road;

/// <summary>The phone's account service reports its maintenance to the first platform entry of the run, and only to that one.</summary>
public sealed class MaintenanceOnce : IClientSetup
{
    /// <summary>The account service's code for a service under maintenance.</summary>
    public const int SERVICE_CHECK_TIME = -9;

    public void Prepare()
    {
        void OnLoaded(Scene scene)
        {
            if (scene.Name != GameApp.INTRO_SCENE || NativeBridge.Current is not DesktopAccountService service)
                return;
            Scenes.SceneLoaded -= OnLoaded;
            service.FailNext("enterMipo", SERVICE_CHECK_TIME);
        }
        Scenes.SceneLoaded += OnLoaded;
    }
}
