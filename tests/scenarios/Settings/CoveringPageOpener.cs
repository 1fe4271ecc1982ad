using Hearth;

namespace Ostrel.Scenarios.Settings;

/// <summary>Opens a covering page once the scene's own page is up, a frame after the scene has loaded.</summary>
public sealed class CoveringPageOpener : Behaviour
{
    protected override void Update()
    {
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        manager.PageController.Open<CoveringPage>(true);
        Enabled = false;
    }
}
