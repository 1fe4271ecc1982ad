/*
 * Plays the merge presentation of the compose tab as one coroutine, started by ShowEffect with the
 * server's answer or by PlayEffect. It places the item copies and faders, darkens the screen,
 * flies the two copies together, flashes white, resets the tab, opens the result popup and finally
 * clears IsEffecting. The new item is known here by the serial passed in, because the reset in the
 * middle empties the model. The popup is kept in m_Popup, through which popup_Closed later
 * destroys it.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel.UI;

public partial class UI_EquipDevelopment_Compound
{
    /// <summary>Path resolution of the flying copies' paths.</summary>
    public const int PATH_RESOLUTION = 10;

    /// <summary>
    /// With the default settings the waits add up to 5.7 s: 0 for the opening effects, 1 for the
    /// merge, 2 and 2 around the reset, 0.2 before the last shake and 0.5 at the end, plus the
    /// single-frame yields.
    /// </summary>
    public IEnumerator CoShowEffect(long mainItemSerial)
    {
        var fx = m_EffectProperties;
        var sounds = m_EffectSoundProperties;
        DevelopmentPresentation.Show(fx.MainItem_Effect, false);
        DevelopmentPresentation.Show(fx.MaterialItem_Effect, false);
        DevelopmentPresentation.PlaceClone(fx.MainItemClone, fx.MainItemClone_RectTransform, m_mainItemSlotHolder, fx.MainItemClone_StartScale);
        DevelopmentPresentation.PlaceClone(fx.MaterialItemClone, fx.MaterialItemClone_RectTransform, m_materialItemSlotHolder, fx.MaterialItemClone_StartScale);
        DevelopmentPresentation.Show(fx.MergeEffect, false);
        DevelopmentPresentation.PlaceFader(fx.BlackFaderImage, Owner, fx.BlackFaderStartColor);
        DevelopmentPresentation.PlaceFader(fx.WhiteFaderImage, Owner, fx.WhiteFaderStartColor);
        DevelopmentPresentation.Show(fx.WhiteFaderImage, false);
        yield return null;

        DevelopmentPresentation.Play(sounds.Start);
        DevelopmentPresentation.Show(fx.MainItem_Effect, true);
        DevelopmentPresentation.Show(fx.MaterialItem_Effect, true);
        yield return new WaitSeconds(fx.MainItem_EffectInterval);

        DevelopmentPresentation.Show(fx.MainItem_Effect, false);
        DevelopmentPresentation.Show(fx.MaterialItem_Effect, false);
        DevelopmentPresentation.Play(sounds.Effect);
        if (fx.BlackFaderImage.IsAlive())
            fx.BlackFaderImage!.DOColor(fx.BlackFaderEndColor, fx.BlackFaderDuration);
        DevelopmentPresentation.FadeTopBar(0f, fx.BlackFaderDuration);
        // The top bar takes no input from here until the popup is open and its shake has started.
        DevelopmentPresentation.SetTopBarInteractable(false);
        DevelopmentPresentation.Show(fx.MergeEffect, true);
        Fly(fx.MainItemClone, fx.MainItemClone_MovingPositions, fx.MainItemClone_EndMovingPosition, fx, fx.Clone_MovingEase);
        Fly(fx.MaterialItemClone, fx.MaterialItemClone_MovingPositions, fx.MaterialItemClone_EndMovingPosition, fx, fx.Clone_MovingEase);
        DevelopmentPresentation.ShakeLater(Owner, fx.MergeShake_Delay, fx.MergeShake_Duration, fx.MergeShake_Strength, fx.MergeShake_Bibrato);
        yield return new WaitSeconds(fx.MergeEffectDuration);

        var white = fx.WhiteFaderImage;
        DevelopmentPresentation.PlaceFader(white, Owner, fx.WhiteFaderStartColor);
        if (white.IsAlive())
        {
            white!.DOColor(fx.WhiteFaderMiddleColor, fx.WhiteFaderOpeningDuration).OnComplete(() =>
            {
                // Runs when the opening fade ends, by which time the image may have been
                // destroyed, hence the second check.
                if (white.IsAlive())
                    white.DOColor(fx.WhiteFaderEndColor, fx.WhiteFaderClosingDuration);
            });
        }
        yield return new WaitSeconds(fx.PopupOpenDelay);

        // The tab is emptied before the black fader is hidden. UpdateInventory has to follow Init,
        // as it reads the cleared item fields to set the button and the placeholder.
        Init();
        UpdateInventory();
        // The same delay is waited a second time, so the popup opens twice PopupOpenDelay after
        // the white flash begins, 4 s by default.
        yield return new WaitSeconds(fx.PopupOpenDelay);

        DevelopmentPresentation.Play(sounds.Result);
        m_Popup = DevelopmentPresentation.OpenResult(Owner, mainItemSerial, fire: false, popup_Closed);
        DevelopmentPresentation.FadeTopBar(1f, 0.2f);
        yield return new WaitSeconds(fx.PopupShakeDelay);

        DevelopmentPresentation.Shake(Owner, fx.Popup_ShakeDuration, fx.Popup_ShakeStrength, fx.Popup_ShakeBibrato);
        DevelopmentPresentation.SetTopBarInteractable(true);
        DevelopmentPresentation.Show(fx.MainItem_Effect, false);
        DevelopmentPresentation.Show(fx.MaterialItem_Effect, false);
        DevelopmentPresentation.Show(fx.BlackFaderImage, false);
        DevelopmentPresentation.Show(fx.MergeEffect, false);
        DevelopmentPresentation.Show(fx.MainItemClone, false);
        DevelopmentPresentation.Show(fx.MaterialItemClone, false);
        yield return null;

        yield return new WaitSeconds(0.5f);

        // From here on OnRefused ignores a late refusal, since it acts only while IsEffecting is
        // set.
        IsEffecting = false;
        DevelopmentPresentation.Finish(mainItemSerial);
        yield return null;
    }

    /// <summary>
    /// Both copies share timing, turn and scale; only the path, its end point and the copy itself
    /// differ. The spread builds a new collection, so the authored list itself is not handed over.
    /// </summary>
    private static void Fly(UI_ItemSlotHolder? clone, List<Vector3> path, Vector3 end, EffectPropertyCollection fx, Ease? pathEase) =>
        DevelopmentPresentation.Fly(clone, [.. path], end, fx.Clone_MovingDuration, pathEase, fx.Clone_EndMovingDuration, fx.Clone_EndMovingEase,
            fx.Clone_RotateValue, fx.Clone_RotateEase, fx.Clone_Scale, fx.Clone_ScaleEase);
}
