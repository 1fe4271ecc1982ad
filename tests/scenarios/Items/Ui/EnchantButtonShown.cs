using Hearth;
using Ostrel.Driver;
using Ostrel.UI;

namespace Ostrel.Scenarios.Items.Ui;

/// <summary>
/// Shows the magic-enchant button of the character screen's item popups, which the popup itself never offers, so that
/// a player can reach the enchant popup. What the button does from there is the screen's own: it opens the enchant
/// popup on the item through the screen's handler.
/// </summary>
public sealed class EnchantButtonShown : IClientSetup
{
    public void Prepare() => Scenes.SceneLoaded += _ => new SceneObject("EnchantButtonKeeper").AddComponent<EnchantButtonKeeper>();
}

/// <summary>Each frame, shows the enchant button of every item popup of the character screen that is on screen.</summary>
public sealed class EnchantButtonKeeper : Behaviour
{
    protected override void Update()
    {
        var manager = UIManager.instance;
        var screen = manager.IsAlive() ? manager!.GetLoadedUI<UI_CharacterInfo>() : null;
        if (!screen.IsAlive())
            return;
        foreach (var popup in new[] { screen!.m_ItemPopupLeft, screen.m_ItemPopupRight })
        {
            if (popup.IsAlive() && popup!.SceneObject.ActiveSelf && popup.m_ButtonEnchant.IsAlive() && !popup.m_ButtonEnchant!.SceneObject.ActiveSelf)
                popup.m_ButtonEnchant.SceneObject.SetActive(true);
        }
    }
}
