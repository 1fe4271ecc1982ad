using Hearth;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Settings;

/// <summary>
/// The settings screen over every scene after login, as <see cref="SettingsOverPlayProbe"/> lays it, with a page
/// over the whole screen opened beneath it, as a player who idles in the menu or a feature's page has.
/// </summary>
public sealed class SettingsUnderAPageProbe : IClientSetup
{
    public void Prepare() => Scenes.SceneLoaded += scene =>
    {
        if (scene.Name is Main_Intro.MAIN_SCENE or GameApp.INTRO_SCENE or ClientLoading.TRANSITION_SCENE)
            return;
        new SceneObject("CoveringPageOpener").AddComponent<CoveringPageOpener>();
        AccountPageProbe.Build();
    };
}
