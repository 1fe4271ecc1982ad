/*
 * Switches the main camera between its normal background and a black one, and narrows what it
 * draws meanwhile. OnBlackOutBackGroundChanged reacts to the lock flags: it saves or restores the
 * camera's clear settings in m_blackOutParam and then calls DoFadingBackground, which sets the
 * culling mask and the visibility of other players. A UI page with BackCulling takes precedence
 * over the black-out's mask.
 */
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>The background black-out: the scene behind the characters goes black while a fade or blindness holds it.</summary>
public partial class CameraController
{
    private const string CHARACTER_LAYER = "Character";
    private const string MONSTER_LAYER = "Monster";
    private const string BOSS_LAYER = "Boss";

    /// <summary>Raised by the flag set after every lock and unlock, with (any flag set, all flags).</summary>
    public void OnBlackOutBackGroundChanged(bool on, uint flag)
    {
        // Another flag can change while the black-out is already on. The culling is then chosen
        // again, because it depends on the API flag, but the colours are not saved again: that
        // would store black as the original.
        if (on == m_blackOutParam.State)
        {
            if (on)
                DoFadingBackground(true);
            return;
        }
        m_blackOutParam.State = on;
        var power = PowerManagerOrNone();
        if (on)
        {
            // Power reduction is barred for as long as the black-out lasts and allowed again when
            // it ends.
            if (power is not null)
                power.AllowReduce = false;
            if (m_CameraComponet.IsAlive())
            {
                m_blackOutParam.OriginalBackgroundColor = m_CameraComponet!.BackgroundColor;
                m_blackOutParam.OriginalFlags = m_CameraComponet.ClearFlags;
                m_CameraComponet.ClearFlags = CameraClearFlags.SolidColor;
                m_CameraComponet.BackgroundColor = new Color(0f, 0f, 0f, 1f);
            }
        }
        else
        {
            if (m_CameraComponet.IsAlive())
            {
                m_CameraComponet!.ClearFlags = m_blackOutParam.OriginalFlags;
                m_CameraComponet.BackgroundColor = m_blackOutParam.OriginalBackgroundColor;
            }
            if (power is not null)
                power.AllowReduce = true;
        }
        DoFadingBackground(on);
    }

    /// <summary>Applies or removes the black-out culling of the main camera.</summary>
    public void DoFadingBackground(bool active)
    {
        bool pageCulls = CurrentPageCullsBack();
        if (active)
        {
            // The page already decides what is drawn, so neither the mask nor the other players
            // are touched.
            if (pageCulls)
                return;
            if (m_blackOutBackGroundType.HasLockFlag(BlackOutBackgroundTypes.API))
            {
                // The 1 adds layer 0 to the named layers. If Character were layer 8, the mask
                // without the API flag would be 1 | 256 = 257.
                SetCullingMask(1 | Layers.GetMask(CHARACTER_LAYER, MONSTER_LAYER, BOSS_LAYER));
                ShowOtherPlayers(true);
            }
            else
            {
                SetCullingMask(1 | Layers.GetMask(CHARACTER_LAYER));
                ShowOtherPlayers(false);
            }
            return;
        }
        // Ending the black-out under a culling page must not bring the scene back, so the mask
        // becomes 0, which draws no layer.
        if (pageCulls)
            SetCullingMask(0);
        else if (m_CameraSwitch.IsAlive())
            SetCullingMask(m_CameraSwitch!.CullLayerMask);
        ShowOtherPlayers(true);
    }

    private void SetCullingMask(int mask)
    {
        if (m_CameraComponet.IsAlive())
            m_CameraComponet!.CullingMask = mask;
    }

    /// <summary>Written, and the meshes updated, only on a change.</summary>
    private static void ShowOtherPlayers(bool show) => CharacterManager.ShowNetPlayers = show;

    /// <summary>
    /// Without a live UIManager or a current page, nothing counts as culling.
    /// </summary>
    private static bool CurrentPageCullsBack()
    {
        var ui = UIManager.instance;
        var page = ui.IsAlive() ? ui!.PageController.CurrentPage : null;
        return page is not null && page.BackCulling;
    }

    private static PowerManager? PowerManagerOrNone()
    {
        var app = GameApp.instance;
        return app.IsAlive() ? app!.PowerManager : null;
    }
}
