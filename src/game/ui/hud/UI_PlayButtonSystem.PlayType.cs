/*
 * Keeps the play type toggles and the stored play type in step. A press goes through
 * OnToggle_BattlePlayType, which stores the next type; the listener registered in
 * InitBattlePlayType then shows the toggle of that type. The stored value is the one source of
 * truth, so code that changes the mode writes it and leaves the toggles to the listener. OnDestroy
 * removes that listener.
 */
using Hearth;
using Ostrel.UI;

namespace Ostrel;

public partial class UI_PlayButtonSystem
{
    /// <summary>
    /// Without a living scene manager this is false, so the arena limits do not apply.
    /// </summary>
    private static bool IsArena
    {
        get
        {
            SceneManager? scenes = SceneManager.instance;
            return scenes.IsAlive() && scenes!.IsArenaScene();
        }
    }

    /// <summary>The current mode's toggle turns on; in the arena only the Auto toggle may show until the mode changes.</summary>
    private void InitBattlePlayType()
    {
        TogglePair? current = FindPair(UserDataStorage.BattleInfo.PlayType.Value);
        if (current?.Toggle.IsAlive() == true)
            TurnOn(current.Toggle!);
        m_CurrAutoToggle = FindPair(BattlePlayType.Auto)?.Toggle;
        UserDataStorage.BattleInfo.PlayType.AddListenerDelegate(ToggleBattlePlayTypeUI, true, ParameterType.None);
        if (!IsArena)
            return;
        foreach (TogglePair pair in m_TogglePair)
        {
            if (pair.BattlePlayType != BattlePlayType.Auto && pair.Toggle.IsAlive())
                pair.Toggle!.SceneObject.SetActive(false);
        }
    }

    /// <summary>Exactly one toggle shows: the one of the current mode.</summary>
    private void ToggleBattlePlayTypeUI(BattlePlayType type, ParameterType param)
    {
        m_PrevAutoToggle = m_CurrAutoToggle;
        m_CurrAutoToggle = FindPair(type)?.Toggle;
        // An already lit toggle is left alone; a type with no pair gives null here, and the loop
        // below then hides all toggles.
        if (m_CurrAutoToggle.IsAlive() && !m_CurrAutoToggle!.IsOn)
            TurnOn(m_CurrAutoToggle);
        foreach (TogglePair pair in m_TogglePair)
        {
            if (pair.Toggle.IsAlive())
                pair.Toggle!.SceneObject.SetActive(pair.BattlePlayType == type);
        }
    }

    /// <summary>
    /// The pressed toggle stands for the current mode, so its successor is stored: pressing the
    /// Manual toggle stores Auto. Presses in the arena, during a return, or that leave the toggle
    /// off are ignored.
    /// </summary>
    public void OnToggle_BattlePlayType(UI_Toggle toggle)
    {
        if (IsArena || IsPlayerReturning() || !toggle.IsAlive() || !toggle.IsOn)
            return;
        TogglePair? pair = m_TogglePair.Find(p => p.Toggle == toggle);
        if (pair is null)
            return;
        UserDataStorage.BattleInfo.PlayType.Value = NextPlayType(pair.BattlePlayType);
    }

    /// <summary>Picking a target from the enemy list turns manual play into automatic play.</summary>
    public void OnClick_PartyStatusItem()
    {
        if (UserDataStorage.BattleInfo.PlayType.Value != BattlePlayType.Manual)
            return;
        TogglePair? manual = FindPair(BattlePlayType.Manual);
        // Going through the toggle handler keeps its guards: in the arena or during a return the
        // mode stays manual.
        if (manual?.Toggle.IsAlive() == true)
            OnToggle_BattlePlayType(manual.Toggle!);
    }

    public void SetAutoToggleEnabled(bool enabled)
    {
        foreach (TogglePair pair in m_TogglePair)
        {
            if (pair.Toggle.IsAlive())
                pair.Toggle!.Interactable = enabled;
        }
    }

    /// <summary>
    /// The cycle is Manual, Auto, AutoNormalAttack and back to Manual, where any other value also
    /// lands.
    /// </summary>
    public static BattlePlayType NextPlayType(BattlePlayType type) => type switch
    {
        BattlePlayType.Manual => BattlePlayType.Auto,
        BattlePlayType.Auto => BattlePlayType.AutoNormalAttack,
        _ => BattlePlayType.Manual,
    };

    private TogglePair? FindPair(BattlePlayType type) => m_TogglePair.Find(p => p.BattlePlayType == type);

    private static void TurnOn(UI_Toggle toggle)
    {
        // Set without the callback, so that a display update is not taken for a press that would
        // step the mode once more.
        toggle.IsOnWithoutCallback(true);
        toggle.ToggleObjectsActivity(true);
    }

    /// <summary>
    /// A missing player, controller set or return controller counts as not returning, so it does
    /// not block the toggles.
    /// </summary>
    private static bool IsPlayerReturning()
    {
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return false;
        ReturnController? recall = player!.Controllers?.ReturnController;
        return recall is not null && recall!.IsReturning;
    }
}
