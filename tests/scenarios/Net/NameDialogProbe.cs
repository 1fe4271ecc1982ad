using Hearth;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Net;

/// <summary>
/// Opens the name dialog of a new character through the UI registry once character select has loaded, standing in
/// for the road through the class choice and customisation that the character-select scene does not offer yet. The
/// dialog, its layout as patched and its request are the client's own.
/// </summary>
public sealed class NameDialogProbe : IClientSetup
{
    public void Prepare() => Scenes.SceneLoaded += scene =>
    {
        if (scene.Name is not (Main_Intro.MAIN_SCENE or GameApp.INTRO_SCENE or ClientLoading.TRANSITION_SCENE))
            new SceneObject("NameDialogOpener").AddComponent<NameDialogOpener>();
    };
}
