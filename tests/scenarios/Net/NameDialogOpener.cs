using Hearth;

namespace Ostrel.Scenarios.Net;

/// <summary>
/// Creates the name dialog through the UI registry from its patched layout, once the scene's load has ended: the
/// registry empties itself when a load completes.
/// </summary>
public sealed class NameDialogOpener : Behaviour
{
    protected override void Update()
    {
        var manager = UIManager.instance;
        if (!manager.IsAlive() || (manager.LoadingImage.IsAlive() && manager.LoadingImage.SceneObject.ActiveSelf)
            || manager.GetLoadedUI<UI_LoadScene>().IsAlive())
            return;
        manager.New(UI_EnterName.UI_NAME);
        Enabled = false;
    }
}
