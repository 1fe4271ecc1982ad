/*
 * Models the item development view: a selected tab, an owner link back to UI_CharacterInfo, and
 * one accessor per tab view. The tab accessors return null and the effect checks return false, so
 * callers must test for null before using a tab.
 */
using Ostrel.UI;

namespace Ostrel;

public class UI_ItemDevelopment : UIBase
{
    /// <summary>
    /// Names differ from the tab classes: Compose pairs with UI_EquipDevelopment_Compound and
    /// OverLevel with UI_EquipDevelopment_Transcend.
    /// </summary>
    public enum DevTypes
    {
        Levelup = 0,
        Upgrade = 1,
        Compose = 2,
        OverLevel = 3,
    }

    public UI_CharacterInfo? Owner { get; set; }

    /// <summary>
    /// Starts as Levelup, the zero member; setting it does not raise OnTabChanged.
    /// </summary>
    public DevTypes SelectedTab { get; set; }

    public UI_EquipDevelopment_Levelup? Levelup => null;

    public UI_EquipDevelopment_Upgrade? Upgrade => null;

    public UI_EquipDevelopment_Compound? Compose => null;

    public UI_EquipDevelopment_Transcend? OverLevel => null;

    public UI_EquipDevelopment_Levelup? LevelupOriginal => null;

    public bool IsLevelUpEffecting() => false;

    public bool IsUpgradeEffecting() => false;

    public bool IsCompoundEffecting() => false;

    /// <summary>
    /// This and the removal events below have empty accessors: handlers are not stored, and
    /// unsubscribing is harmless.
    /// </summary>
    public event Action<DevTypes> OnTabChanged { add { } remove { } }

    public event Action OnLevelupRemoveMainItem { add { } remove { } }

    public event Action OnLevelupRemoveMaterial { add { } remove { } }

    public event Action OnUpgradeRemoveMainItem { add { } remove { } }

    public event Action OnUpgradeRemoveMaterial { add { } remove { } }

    public event Action OnComposeRemoveMainItem { add { } remove { } }

    public event Action OnComposeRemoveMaterial { add { } remove { } }

    public event Action OnOverLevelRemoveMainItem { add { } remove { } }

    public event Action OnOverLevelRemoveMaterial { add { } remove { } }
}
