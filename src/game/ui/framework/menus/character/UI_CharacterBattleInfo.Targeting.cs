/*
 * Draws the battle state and the PvP targeting choice for the popup. UpdateBattleState takes
 * texts, icon and tint from Look and then passes the state on to UpdateAllowAutoPVP, because the
 * targeting text depends on it too. The press handlers store the preference in the local account
 * settings and redraw from there, so the stored value is the single source for both looks.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The battle state shown with its icon, and the switch between manual and automatic PvP targeting.</summary>
public partial class UI_CharacterBattleInfo
{

    /// <summary>
    /// Returns null for a state without a look of its own, such as None. The caller then blanks
    /// both texts, removes the icon and tints it white, so nothing remains from the state before.
    /// </summary>
    private static (TextEnum State, TextEnum Desc, string Icon, Color Tint)? Look(BattleStateTypes state) => state switch
    {
        BattleStateTypes.Safety => (TextEnum.STATUS_SAFETY, TextEnum.STATUS_SAFETY_DESC, "Icon_CharacterMode_Safe", Bytes(80, 168, 255)),
        BattleStateTypes.Caution => (TextEnum.STATUS_CAUTION, TextEnum.STATUS_CAUTION_DESC, "Icon_CharacterMode_Alert", Bytes(255, 255, 255)),
        BattleStateTypes.Battle => (TextEnum.STATUS_BATTLE, TextEnum.STATUS_BATTLE_DESC, "Icon_CharacterMode_Battle", Bytes(255, 0, 0)),
        BattleStateTypes.Limited => (TextEnum.STATUS_LIMITED, TextEnum.STATUS_LIMITED_DESC, "Icon_CharacterMode_Limitration", Bytes(131, 65, 255)),
        _ => null,
    };

    /// <summary>
    /// Turns 0 to 255 channels into the 0 to 1 range with full opacity: 80 becomes about 0.31 and
    /// 255 becomes 1.
    /// </summary>
    private static Color Bytes(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1);

    public void UpdateBattleState(BattleStateTypes battleStateType)
    {
        var look = Look(battleStateType);
        TextDataTable texts = TextDataTable.instance;
        SetText(m_txtBattleState, look is { } a ? texts.GetText(a.State) : "");
        SetText(m_txtBattleStateDesc, look is { } b ? texts.GetText(b.Desc) : "");
        if (m_imgBattleStateIcon.IsAlive())
        {
            GameResourceManager? resources = GameResourceManager.instance;
            m_imgBattleStateIcon.Sprite = look is { } c && resources.IsAlive() ? resources.GetSpriteFromPool(c.Icon, SceneObject) : null;
            m_imgBattleStateIcon.Color = look?.Tint ?? Color.White;
        }
        UpdateAllowAutoPVP(battleStateType);
    }

    /// <summary>The limited state names its own rule; the two looks follow the preference whatever the state.</summary>
    public void UpdateAllowAutoPVP(BattleStateTypes battleStateType)
    {
        bool allowed = UserDataStorage.AccountLocalInfo.AllowAutoPVP;
        // The limited state wins over the preference for the text only. Limited with automatic
        // targeting allowed shows LIMITED_TARGET_DESC, yet the automatic look at slot 1 is still
        // the one switched on.
        TextEnum text = battleStateType == BattleStateTypes.Limited ? TextEnum.LIMITED_TARGET_DESC
            : allowed ? TextEnum.AUTO_TARGET_DESC
            : TextEnum.MANUAL_TARGET_DESC;
        SetText(m_txtTargetDesc, TextDataTable.instance.GetText(text));
        // Slot 0 is the manual look and slot 1 the automatic one. Each is checked by itself, so a
        // layout with one of them or neither still works.
        if (m_rootTargetting.Length > 0 && m_rootTargetting[0].IsAlive())
            m_rootTargetting[0]!.SetActive(!allowed);
        if (m_rootTargetting.Length > 1 && m_rootTargetting[1].IsAlive())
            m_rootTargetting[1]!.SetActive(allowed);
    }

    public void OnClickAttackConfirmOn2Off() => StoreAllowAutoPVP(false);

    public void OnClickAttackConfirmOff2On() => StoreAllowAutoPVP(true);

    public void OnToggleAttackConfirm()
    {
        // Decides from the stored preference at the moment of the press, not from which look is
        // visible.
        if (UserDataStorage.AccountLocalInfo.AllowAutoPVP)
            OnClickAttackConfirmOn2Off();
        else
            OnClickAttackConfirmOff2On();
    }

    private void StoreAllowAutoPVP(bool allowed)
    {
        // Stored before the redraw, because UpdateAllowAutoPVP reads the preference back. Without
        // a player the state falls to None, and the text then follows the preference alone.
        UserDataStorage.AccountLocalInfo.AllowAutoPVP = allowed;
        UpdateAllowAutoPVP(BattleState?.BattleState ?? BattleStateTypes.None);
    }
}
