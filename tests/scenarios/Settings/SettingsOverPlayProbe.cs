using Hearth;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Settings;

/// <summary>
/// Opens the settings screen over every scene the scene manager loads after login, standing in for the menu road to
/// it that the character-select scene does not offer yet. The rest is the client's own: its root object, its power
/// saving and the settings that each scene load applies.
/// </summary>
public sealed class SettingsOverPlayProbe : IClientSetup
{
    public void Prepare() => Scenes.SceneLoaded += scene =>
    {
        if (scene.Name is not (Main_Intro.MAIN_SCENE or GameApp.INTRO_SCENE or ClientLoading.TRANSITION_SCENE))
            AccountPageProbe.Build();
    };
}
