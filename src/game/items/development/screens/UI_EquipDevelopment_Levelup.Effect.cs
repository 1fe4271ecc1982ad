/*
 * Animates the level-up tab with two coroutines. CO_StatChangeAnim previews the present choice by
 * counting level, gauge and stats up to the values Model expects. CoShowEffect plays a finished
 * level-up: it dims the screen, flies a copy of the item, opens the result popup, then clears
 * IsEffecting and brings the tab back with the item either chosen again or dropped.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Tweening;

namespace Ostrel.UI;

public partial class UI_EquipDevelopment_Levelup
{
    /// <summary>
    /// Runs the level, gauge and stats from the old experience to the new one over 25 steps when the expected level
    /// rises, and shows the end state at once otherwise.
    /// </summary>
    public IEnumerator CO_StatChangeAnim()
    {
        float progress = 0f;
        var expect = Model.GetExpectInvenItem();
        // The level expected last time is the mark. Going from 5 to 7 is animated; staying at 7 or
        // falling to 6 starts progress at 1, so a single pass draws the end state.
        if (m_expectedLevel >= expect.nLv)
            progress = 1f;
        // Stored before the loop, so the next run compares with this expectation even if this one
        // is cut short.
        m_expectedLevel = expect.nLv;
        var levels = ItemLevelDataTable.instance;
        while (true)
        {
            // Tested on each pass, because the item can be taken out while the coroutine waits.
            if (m_MainItem is null)
                yield break;
            // Each pass adds 4 * STEP and waits STEP seconds, so a full run nominally lasts about
            // a quarter of a second whatever STEP is. Math.Min lands it on exactly 1, which ends
            // the loop below.
            progress = Math.Min(1f, progress + 4f * STEP);
            // Moves linearly between the two totals: from 100 to 300, a progress of 0.5 gives 200.
            // Level and gauge both come from this one number, so they agree on every pass.
            long shown = (long)(m_prevExp + progress * (float)(m_targetExp - m_prevExp));
            int grade = m_MainItem.Grade;
            int max = ItemDataTable.CalcMaxLevel(expect);
            int level = levels.GetLevelByAccumExp(shown, max, grade);
            long current = 0, span = 100;
            levels.GetExpCurrentAndMax(shown, grade, out current, out span);
            SetText(m_levelText, string.Format(CultureInfo.InvariantCulture, "Lv{0}/{1}", level, max));
            // At the highest level the gauge is drawn full, whatever the table returns for the
            // remainder.
            if (level == max)
                current = span;
            if (current < 0)
                current = 0;
            if (m_gauge.IsAlive())
                m_gauge!.Initialize(current, span);
            if (m_itemStatuses.IsAlive())
            {
                // When the expected level equals the item's present level, the stats have no gain
                // to run through and take the final step at once.
                float step = expect.nLv == m_MainItem.Level ? 1f : progress;
                m_itemStatuses!.UpdateView_StatusCompareStep(m_MainItem.ItemData, expect, m_MainItem.ItemData, m_MainItem.ToInvenItem(), step);
            }
            if (progress >= 1f)
                yield break;
            yield return new WaitSeconds(STEP);
        }
    }

    public IEnumerator CoShowEffect(long mainItemSerial)
    {
        var fx = m_EffectProperties;
        var sounds = m_EffectSoundProperties;
        DevelopmentPresentation.Show(fx.MainItemEffect, false);
        DevelopmentPresentation.Show(fx.SubItem_Effect, false);
        DevelopmentPresentation.Show(fx.MainItemClone_Effect, false);
        DevelopmentPresentation.PlaceClone(fx.MainItemClone, fx.MainItemClone_RectTransform, m_itemSlotTarget, new Vector3(0.85f, 0.85f, 1f));
        DevelopmentPresentation.PlaceFader(fx.BlackFaderImage, Owner, fx.BlackFaderStartColor);
        DevelopmentPresentation.SetTopBarInteractable(false);
        yield return null;

        DevelopmentPresentation.Play(sounds.Start);
        DevelopmentPresentation.Show(fx.MainItemEffect, true);
        yield return new WaitSeconds(fx.MainItemEffect_EndingInterval);

        yield return new WaitSeconds(fx.SubItemEffect_Interval);

        DevelopmentPresentation.Play(sounds.Shuffle);
        DevelopmentPresentation.Show(fx.SubItem_Effect, true);
        yield return new WaitSeconds(fx.SubItemEffect_EndingInterval);

        DevelopmentPresentation.Play(sounds.Effect);
        if (fx.BlackFaderImage.IsAlive())
            fx.BlackFaderImage!.DOColor(fx.BlackFaderEndColor, 0.2f);
        DevelopmentPresentation.FadeTopBar(0f, 0.2f);
        FlyClone(fx);
        // This wait is a separate setting from MainItemClone_Duration, which times the flight in
        // FlyClone; the two have to be tuned together for the shake to fall on the landing.
        yield return new WaitSeconds(fx.MainItemClone_EffectDuration);

        DevelopmentPresentation.Shake(Owner, fx.MainItemClone_ShakeDuration, fx.MainItemClone_ShakeStrength, fx.MainItemClone_ShakeBibrato);
        DevelopmentPresentation.Show(fx.MainItemClone_Effect, true);
        yield return new WaitSeconds(fx.PopupOpenDelay);

        var white = fx.WhiteFaderImage;
        DevelopmentPresentation.PlaceFader(white, Owner, fx.WhiteFaderStartColor);
        if (white.IsAlive())
        {
            // The top bar returns together with the second fade, once the first has ended. The
            // image may have been destroyed by then, so it is tested again.
            white!.DOColor(fx.WhiteFaderMiddleColor, 0.6f).OnComplete(() =>
            {
                if (!white.IsAlive())
                    return;
                white.DOColor(fx.WhiteFaderEndColor, 0.6f);
                DevelopmentPresentation.FadeTopBar(1f, 0.6f);
            });
        }
        DevelopmentPresentation.Play(sounds.Result);
        // Opened without waiting for the white fade, which goes on while the popup appears.
        m_Popup = DevelopmentPresentation.OpenResult(Owner, mainItemSerial, fire: false, popup_Closed);
        yield return new WaitSeconds(fx.PopupShakeDelay);

        DevelopmentPresentation.Shake(Owner, fx.Popup_ShakeDuration, fx.Popup_ShakeStrength, fx.Popup_ShakeBibrato);
        yield return new WaitSeconds(0.6f);

        DevelopmentPresentation.Show(fx.MainItemClone, false);
        DevelopmentPresentation.SetTopBarInteractable(true);
        DevelopmentPresentation.Show(fx.MainItemEffect, false);
        DevelopmentPresentation.Show(fx.SubItem_Effect, false);
        DevelopmentPresentation.Show(fx.BlackFaderImage, false);
        IsEffecting = false;
        // Read again by serial to judge the item as the inventory holds it after the level-up. An
        // item that is gone or has reached its highest level is dropped from the tab; any other is
        // chosen again so that levelling can go on.
        var item = Inventory.GetItemClientData(mainItemSerial);
        if (item is null || Model.AlreadyGetMaxLevel(item.ToInvenItem()))
            SetMainItem(null);
        else
            OnClickInvenItem(item);
        UpdateInventory();
        UI_StatusGrowth.ShowTotalAttackDefenseChange(true);
        yield return null;
    }

    /// <summary>
    /// Starts the turn, the move and the growth side by side over the same duration and returns at
    /// once; the caller does the waiting. LocalAxisAdd adds the turn to the present rotation, so a
    /// value of 360 gives a full spin instead of no change.
    /// </summary>
    private static void FlyClone(EffectPropertyCollection fx)
    {
        if (!fx.MainItemClone.IsAlive())
            return;
        fx.MainItemClone!.SceneObject.SetActive(true);
        var transform = fx.MainItemClone.Transform;
        transform.DOLocalRotate(fx.MainItemClone_RotateValue, fx.MainItemClone_Duration, RotateMode.LocalAxisAdd)
            .SetEase(fx.MainItemClone_RoatationEase);
        transform.DOLocalMove(fx.MainItemClone_EndingPosition, fx.MainItemClone_Duration).SetEase(fx.MainItemClone_MovingEase);
        transform.DOScale(1.5f, fx.MainItemClone_Duration);
    }
}
