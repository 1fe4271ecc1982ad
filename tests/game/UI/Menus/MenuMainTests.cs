/*
 * Covers the badges of UI_MenuMain and what happens to its presentation when the menu is hidden.
 * Indicator states are set through IndicatorManager, and the resulting state is read from the
 * matching menu button. Changes are made before the menu is enabled, while it is shown and after
 * it is hidden, which separates reading on enable, live updates and unsubscribing.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.UI.Menus;

public class MenuMainTests : EngineTest
{
    private static UI_MenuMain MakeMenu(out SceneObject full)
    {
        var root = new SceneObject("UI_MenuMain", typeof(RectTransform));
        // The menu must stay inactive until its buttons and indicator are assigned, since enabling
        // it reads them. The caller switches it on.
        root.SetActive(false);
        var menu = root.AddComponent<UI_MenuMain>();
        // A button's position equals its MenuTypes value, which is what lets the test index the
        // list by casting the enum.
        menu.m_MenuButtons = [.. Enumerable.Range(0, 17).Select(i => Button(root, (UI_MenuMain.MenuTypes)i))];
        full = new SceneObject("Full");
        menu.m_InventoryMaxIndicator = full;
        return menu;
    }

    private static UI_ButtonStateWithLockText Button(SceneObject root, UI_MenuMain.MenuTypes type)
    {
        var node = new SceneObject(type.ToString(), typeof(RectTransform));
        node.Transform.SetParent(root.Transform, false);
        var button = node.AddComponent<UI_ButtonStateWithLockText>();
        button.m_NewIndicator = new SceneObject("New");
        button.m_NewIndicator.Transform.SetParent(node.Transform, false);
        button.m_LockText = new SceneObject("LockText", typeof(RectTransform)).AddComponent<Label>();
        return button;
    }

    [Fact]
    public void TheMenuShowsEachBadgeWhileEnabledAndHidingItEndsItsPresentation()
    {
        UserDataStorage.ItemInventoryInfo.Value = new InvenItemInformation();
        new SceneObject("Hub").AddComponent<IndicatorManager>();
        Host.StepFrames(1);
        DirectionManager.Initialize();
        // The Arena state is set before the menu is enabled, so the Battle button can show New
        // only if the menu reads current states on enabling.
        IndicatorManager.GetIndicatorInformation<ArenaIndicatorInformation>(IndicatorTarget.Arena)!.SetIndicatorState(IndicatorState.New);
        var menu = MakeMenu(out var full);
        int stopped = 0;
        // The last argument counts stop callbacks. Hiding the menu empties the direction list
        // while this count stays 0, so the entry is removed without its callback being run.
        DirectionManager.Add((_, _) => { }, new DirectionParameter(DirectionType.MainMenu, 0), () => stopped++);
        menu.SceneObject.SetActive(true);
        var battle = menu.m_MenuButtons[(int)UI_MenuMain.MenuTypes.Battle]!;
        Assert.Equal(UI_ButtonState.StateType.New, battle.ButtonStateType);
        Assert.False(full.ActiveSelf, "a bag whose size is not known yet is not full");

        IndicatorManager.GetIndicatorInformation<RuneIndicatorInformation>(IndicatorTarget.Rune)!.SetIndicatorState(IndicatorState.Attention);
        Assert.Equal(UI_ButtonState.StateType.Attention, menu.m_MenuButtons[(int)UI_MenuMain.MenuTypes.Rune]!.ButtonStateType);

        menu.SceneObject.SetActive(false);
        Assert.Empty(DirectionManager.currentDirections);
        Assert.Equal(0, stopped);
        // The button keeps Attention although the indicator is now No, which shows that the hidden
        // menu no longer listens.
        IndicatorManager.GetIndicatorInformation<RuneIndicatorInformation>(IndicatorTarget.Rune)!.SetIndicatorState(IndicatorState.No);
        Assert.Equal(UI_ButtonState.StateType.Attention, menu.m_MenuButtons[(int)UI_MenuMain.MenuTypes.Rune]!.ButtonStateType);
    }
}
