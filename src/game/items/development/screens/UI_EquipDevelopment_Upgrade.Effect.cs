/*
 * Plays the upgrade's presentation as one coroutine: a reset, the main item's effect, the
 * material's effect, the clone's flight over the black fader, its landing, then the result popup
 * under a white flash. The waits between these steps come mostly from m_EffectProperties. Halfway
 * through, the chosen item is cleared from the tab; at the end IsEffecting falls, which closes the
 * busy period that OnClickItemUpgrade opened. The popup is kept in m_Popup for popup_Closed, which
 * destroys it and hides the white fader.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Tweening;

namespace Ostrel.UI;

public partial class UI_EquipDevelopment_Upgrade
{
    public IEnumerator CoShowEffect(long mainItemSerial, EffectTypes effectType)
    {
        var fx = m_EffectProperties;
        var sounds = m_EffectSoundProperties;
        // The effect type doubles as an array index: Armor_Blue is 1, so it picks the second start
        // colour, end colour and clone effect.
        int t = (int)effectType;
        DevelopmentPresentation.FadeTopBar(0f, 0.2f);
        DevelopmentPresentation.SetTopBarInteractable(false);
        DevelopmentPresentation.Show(fx.MainItem_Effect, false);
        DevelopmentPresentation.Show(fx.MaterialItem_Effect, false);
        foreach (var effect in fx.MainItemClone_Effect)
            DevelopmentPresentation.Show(effect, false);
        DevelopmentPresentation.PlaceClone(fx.MainItemClone, fx.MainItemClone_RectTransform, m_mainItemSlotHolder, new Vector3(0.85f, 0.85f, 1f));
        DevelopmentPresentation.PlaceFader(fx.BlackFaderImage, Owner, At(fx.BlackFaderStartColor, t));
        DevelopmentPresentation.PlaceFader(fx.WhiteFaderImage, Owner, Hidden(fx.WhiteFaderStartColor));
        DevelopmentPresentation.Show(fx.WhiteFaderImage, false);
        yield return null;

        DevelopmentPresentation.Play(sounds.Start);
        DevelopmentPresentation.Show(fx.MainItem_Effect, true);
        yield return new WaitSeconds(fx.MainItem_EffectInterval);

        DevelopmentPresentation.Show(fx.MaterialItem_Effect, true);
        yield return new WaitSeconds(fx.MaterialItem_EffectInterval);

        DevelopmentPresentation.Play(sounds.Effect);
        if (fx.BlackFaderImage.IsAlive())
            fx.BlackFaderImage!.DOColor(At(fx.BlackFaderEndColor, t), fx.BlackFaderDuration);
        if (fx.MainItemClone.IsAlive())
        {
            fx.MainItemClone!.SceneObject.SetActive(true);
            var transform = fx.MainItemClone.Transform;
            transform.DOLocalRotate(fx.MainItemClone_RotateValue, fx.MainItemClone_Duration, RotateMode.LocalAxisAdd).SetEase(fx.MainItemClone_RoatationEase);
            transform.DOLocalMove(fx.MainItemClone_EndingPosition, fx.MainItemClone_Duration).SetEase(fx.MainItemClone_MovingEase);
            transform.DOScale(1.5f, fx.MainItemClone_Duration);
        }
        // With the default values the flight takes 0.2 seconds and this wait 1 second, so the
        // clone has landed before the shake. Keep the wait at least as long as
        // MainItemClone_Duration when changing either.
        yield return new WaitSeconds(fx.MainItemClone_EffectDuration);

        DevelopmentPresentation.Shake(Owner, fx.MainItemClone_ShakeDuration, fx.MainItemClone_ShakeStrength, fx.MainItemClone_ShakeBibrato);
        if (t < fx.MainItemClone_Effect.Length)
            DevelopmentPresentation.Show(fx.MainItemClone_Effect[t], true);
        // Clearing the choice empties the model and m_mainItem, so from here on the item is known
        // only by mainItemSerial, and the effect type had to be worked out before the coroutine
        // started.
        SetMainItem(null);
        UpdateInventory();
        yield return new WaitSeconds(fx.PopupOpenDelay);

        var white = fx.WhiteFaderImage;
        DevelopmentPresentation.PlaceFader(white, Owner, fx.WhiteFaderStartColor);
        if (white.IsAlive())
        {
            white!.DOColor(fx.WhiteFaderMiddleColor, fx.WhiteFaderOpeningDuration).OnComplete(() =>
            {
                DevelopmentPresentation.SetTopBarInteractable(true);
                // This callback runs WhiteFaderOpeningDuration later, when the image may have been
                // destroyed, so it is checked again.
                if (white.IsAlive())
                    white.DOColor(fx.WhiteFaderEndColor, fx.WhiteFaderClosingDuration);
            });
        }
        DevelopmentPresentation.FadeTopBar(1f, fx.WhiteFaderOpeningDuration);
        DevelopmentPresentation.Play(sounds.Result);
        m_Popup = DevelopmentPresentation.OpenResult(Owner, mainItemSerial, fire: false, popup_Closed);
        DevelopmentPresentation.Show(fx.MainItemClone, false);
        yield return new WaitSeconds(fx.PopupShakeDelay);

        DevelopmentPresentation.Shake(Owner, fx.Popup_ShakeDuration, fx.Popup_ShakeStrength, fx.Popup_ShakeBibrato);
        DevelopmentPresentation.Show(fx.MainItem_Effect, false);
        DevelopmentPresentation.Show(fx.MaterialItem_Effect, false);
        DevelopmentPresentation.Show(fx.BlackFaderImage, false);
        yield return null;

        yield return new WaitSeconds(0.5f);

        // IsEffecting stays true until the popup is open and has shaken, so whoever polls it sees
        // the whole presentation as busy.
        IsEffecting = false;
        DevelopmentPresentation.Finish(mainItemSerial);
        yield return null;
    }

    /// <summary>
    /// An index past the end of the authored colours gives the default colour instead of an
    /// exception.
    /// </summary>
    private static Color At(Color[] colours, int index) => index < colours.Length ? colours[index] : default;

    private static Color Hidden(Color colour) => new(colour.R, colour.G, colour.B, 0f);
}
