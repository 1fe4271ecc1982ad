/*
 * Opens the main menu through the direction queue, handing over the callback that takes it down
 * again, and listens for badge changes only between enable and disable.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel.Scenarios.Menus;

/// <summary>The field HUD's menu button: it queues the main-menu presentation and shows the main-menu badge.</summary>
[Authored]
public sealed class HudMenuButton : Behaviour
{
    /// <summary>
    /// Kept in one field so that OnDisable removes the same delegate OnEnable added.
    /// </summary>
    private readonly Action<IndicatorState> m_badge;

    /// <summary>
    /// Looks the child button up at each change; without one the state is dropped.
    /// </summary>
    public HudMenuButton() => m_badge = state => GetComponentInChildren<UI_ButtonState>()?.SetIndicatorState(state);

    public void OpenMenu() =>
        DirectionManager.Add((_, param) => UIManager.instance!.PageOpenMainMenuDirection(null, param),
            new DirectionParameter(DirectionType.MainMenu, 0), CloseMenu);

    private static void CloseMenu()
    {
        UIManager? manager = UIManager.instance;
        // Steps back only while the main menu is the current page, so another page on top is not
        // closed instead.
        if (manager.IsAlive() && manager.PageController.CurrentPage is UIPage_MainMenu)
            manager.PageController.BackTo();
    }

    protected override void OnEnable() => IndicatorManager.AddIndicatorStateChangeListener(IndicatorTarget.MainMenu, m_badge, true);

    protected override void OnDisable() => IndicatorManager.RemoveIndicatorStateChangeListener(IndicatorTarget.MainMenu, m_badge);
}
