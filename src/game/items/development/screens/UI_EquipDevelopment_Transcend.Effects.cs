/*
 * Plays the three parts that follow a successful over-level: the screen fades, the slot copies
 * flying together, and the result popup. Each part is a record of layout values with a coroutine,
 * CoPlay; the tab starts them together, and nothing but their delays keeps them in step. The card
 * and popup parts need m_Owner set before CoPlay is called, one to empty the tab midway and the
 * other to report the close. The fader locks the top bar at its start, and closing the popup leads
 * through the tab's ResultClosed to ClearWhiteFader, which unlocks it.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel.UI;

public partial class UI_EquipDevelopment_Transcend
{
    /// <summary>The dark and the white screen fades; every value comes from the layout.</summary>
    [Authored]
    public struct EffectPropertyCollection_Fader
    {
        public Image? DarkImage;
        public Image? WhiteImage;
        public float DarkFadeOutDelay;
        public float DarkFadeOutDuration;
        public Color DarkFadeOutStartColor;
        public Color DarkFadeOutEndColor;
        public float WhiteFadeOutDelay;
        public float WhiteFadeOutDuration;
        public Color WhiteFadeOutStartColor;
        public Color WhiteFadeOutEndColor;
        public float FadeInDelay;
        public float DarkFadeInDuration;
        public Color DarkFadeInStartColor;
        public Color DarkFadeInEndColor;
        public float WhiteFadeInDuration;
        public Color WhiteFadeInStartColor;
        public Color WhiteFadeInEndColor;

        /// <summary>
        /// As an iterator of a struct, this runs on a copy taken when it is called; changing the
        /// record afterwards does not affect a running fade.
        /// </summary>
        public readonly IEnumerator CoPlay(UI_CharacterInfo? owner, SoundManager.SoundKeyDelay soundValue)
        {
            DevelopmentPresentation.SetTopBarInteractable(false);
            DevelopmentPresentation.Play(soundValue);
            yield return new WaitSeconds(DarkFadeOutDelay);

            DevelopmentPresentation.FadeTopBar(0f, DarkFadeOutDuration);
            // Held in a local because a lambda inside a struct cannot use the struct's own fields,
            // and the completion below needs the image.
            var dark = DarkImage;
            DevelopmentPresentation.PlaceFader(dark, owner, DarkFadeOutStartColor);
            if (dark.IsAlive())
                dark!.DOColor(DarkFadeOutEndColor, DarkFadeOutDuration);
            // Each wait counts from the previous step, not from the start, and the colour tweens
            // are not waited for. Delays of 0.5, 1 and 2 seconds put the steps at 0.5, 1.5 and 3.5
            // seconds; a delay shorter than the running fade makes the two overlap.
            yield return new WaitSeconds(WhiteFadeOutDelay);

            var white = WhiteImage;
            DevelopmentPresentation.PlaceFader(white, owner, WhiteFadeOutStartColor);
            if (white.IsAlive())
                white!.DOColor(WhiteFadeOutEndColor, WhiteFadeOutDuration);
            yield return new WaitSeconds(FadeInDelay);

            // The top bar returns in half the time of the dark fade: with 1 second for the fade,
            // the bar is back after 0.5.
            DevelopmentPresentation.FadeTopBar(1f, DarkFadeInDuration * 0.5f);
            if (dark.IsAlive())
            {
                dark!.Color = DarkFadeInStartColor;
                dark.DOColor(DarkFadeInEndColor, DarkFadeInDuration).OnComplete(() =>
                {
                    // Tested again because the image may have been destroyed while the tween ran.
                    // It is switched off after the fade, so the fade itself stays visible.
                    if (dark.IsAlive())
                        dark.SceneObject.SetActive(false);
                });
            }
            // Unlike the dark image, the white one stays active after its fade and remains at its
            // end colour until ClearWhiteFader hides it.
            if (white.IsAlive())
            {
                white!.Color = WhiteFadeInStartColor;
                white.DOColor(WhiteFadeInEndColor, WhiteFadeInDuration);
            }
            yield return null;
        }

        /// <summary>
        /// The counterpart of the lock at the start of CoPlay; without this call the top bar would
        /// stay unusable after the presentation.
        /// </summary>
        public readonly void ClearWhiteFader()
        {
            DevelopmentPresentation.Show(WhiteImage, false);
            DevelopmentPresentation.SetTopBarInteractable(true);
        }
    }

    /// <summary>The flying copies of both slots, merging over the owner screen; every value comes from the layout.</summary>
    [Authored]
    public struct EffectPropertyCollection_Card
    {
        public SceneObject? MainItem_Effect;
        public SceneObject? MaterialItem_Effect;
        public float MainItem_EffectInterval;
        public UI_ItemSlotHolder? MainItemClone;
        public UI_ItemSlotHolder? MaterialItemClone;
        public RectTransform? MainItemClone_RectTransform;
        public RectTransform? MaterialItemClone_RectTransform;
        public Vector3[] MainItemClone_MovingPositions;
        public Vector3[] MaterialItemClone_MovingPositions;
        public Ease Clone_MovingEase;
        public Vector3 MainItemClone_StartScale;
        public Vector3 MaterialItemClone_StartScale;
        public float Clone_MovingDuration;
        public Vector3 Clone_RotateValue;
        public Ease Clone_RotateEase;
        public float Clone_Scale;
        public Ease Clone_ScaleEase;
        public Vector3 MainItemClone_EndMovingPosition;
        public Vector3 MaterialItemClone_EndMovingPosition;
        public float Clone_EndMovingDuration;
        public Ease Clone_EndMovingEase;
        public float MergeShake_Delay;
        public float MergeShake_Duration;
        public Vector3 MergeShake_Strength;
        public int MergeShake_Bibrato;
        public SceneObject? MergeEffect;
        public float MergeEffectDuration;
        public float OffDelay;
        /// <summary>
        /// Set by the tab on its copy of the record. Without it the copies get no slot to start
        /// from and the tab is not emptied midway.
        /// </summary>
        [NotAuthored] public UI_EquipDevelopment_Transcend? m_Owner;

        public readonly IEnumerator CoPlay(UI_CharacterInfo? owner, SoundManager.SoundKeyDelay soundValue)
        {
            var tab = m_Owner;
            // Hidden first and shown again below, so an effect left on by an earlier run is
            // switched on anew.
            DevelopmentPresentation.Show(MainItem_Effect, false);
            DevelopmentPresentation.Show(MaterialItem_Effect, false);
            // The copies take their places from the tab's slots, so this must happen before Init
            // hides those slots further down. Their contents were filled when the items were
            // chosen.
            DevelopmentPresentation.PlaceClone(MainItemClone, MainItemClone_RectTransform, tab.IsAlive() ? tab!.m_mainItemSlotHolder : null, MainItemClone_StartScale);
            DevelopmentPresentation.PlaceClone(MaterialItemClone, MaterialItemClone_RectTransform, tab.IsAlive() ? tab!.m_materialItemSlotHolder : null, MaterialItemClone_StartScale);
            DevelopmentPresentation.Show(MergeEffect, false);
            if (MergeEffect.IsAlive() && owner.IsAlive())
                MergeEffect!.Transform.Position = owner!.Transform.Position;
            DevelopmentPresentation.Show(MainItem_Effect, true);
            DevelopmentPresentation.Show(MaterialItem_Effect, true);
            yield return new WaitSeconds(MainItem_EffectInterval);

            DevelopmentPresentation.Show(MainItem_Effect, false);
            DevelopmentPresentation.Show(MaterialItem_Effect, false);
            DevelopmentPresentation.Play(soundValue);
            DevelopmentPresentation.Show(MergeEffect, true);
            // The path arrays are null in a record that was never filled, so an empty path stands
            // in for them.
            DevelopmentPresentation.Fly(MainItemClone, MainItemClone_MovingPositions ?? [], MainItemClone_EndMovingPosition, Clone_MovingDuration, Clone_MovingEase,
                Clone_EndMovingDuration, Clone_EndMovingEase, Clone_RotateValue, Clone_RotateEase, Clone_Scale, Clone_ScaleEase);
            DevelopmentPresentation.Fly(MaterialItemClone, MaterialItemClone_MovingPositions ?? [], MaterialItemClone_EndMovingPosition, Clone_MovingDuration, null,
                Clone_EndMovingDuration, Clone_EndMovingEase, Clone_RotateValue, Clone_RotateEase, Clone_Scale, Clone_ScaleEase);
            // Not waited for: the shake delay runs alongside the flight and counts from the same
            // moment as MergeEffectDuration below.
            DevelopmentPresentation.ShakeLater(owner, MergeShake_Delay, MergeShake_Duration, MergeShake_Strength, MergeShake_Bibrato);
            yield return new WaitSeconds(MergeEffectDuration);

            // The tab is emptied while the copies are still on screen, so the slots vanish beneath
            // them. It is tested for life because it may have gone during the waits.
            if (tab.IsAlive())
            {
                tab!.Init();
                tab.UpdateInventory();
            }
            // Copies and merge effect outlive the reset by this delay. With 0.3, 1.5 and 0.5
            // seconds for the three waits, they disappear 2.3 seconds after the start.
            yield return new WaitSeconds(OffDelay);

            DevelopmentPresentation.Show(MergeEffect, false);
            DevelopmentPresentation.Show(MainItemClone, false);
            DevelopmentPresentation.Show(MaterialItemClone, false);
            yield return null;
        }
    }

    /// <summary>The grown item's popup, opened after a delay; every value comes from the layout.</summary>
    [Authored]
    public struct EffectPropertyCollection_Popup
    {
        public float OpenDelay;
        public float ShakeDelay;
        public float ShakeDuration;
        public Vector3 ShakeStrength;
        public int ShakeBibrato;
        [NotAuthored] public UI_EquipDevelopment_Transcend? m_Owner;
        [NotAuthored] public UI_ItemInfo_Popup? m_Popup;

        public IEnumerator CoPlay(UI_CharacterInfo? owner, SoundManager.SoundKeyDelay soundValue, long itemSerial)
        {
            var record = this;
            yield return new WaitSeconds(OpenDelay);

            DevelopmentPresentation.Play(soundValue);
            // The coroutine works on a copy of this struct, so a popup stored in m_Popup would not
            // be seen by the caller. A class instance gives the close action one shared place to
            // find the popup and its owner.
            var holder = new PopupHolder { Owner = record.m_Owner };
            // The holder learns its popup when OpenResult returns; a close reported before that
            // would find null and do nothing.
            holder.Popup = DevelopmentPresentation.OpenResult(owner, itemSerial, fire: true, holder.popup_Closed);
            // Counts from the opening of the popup, so the shake comes OpenDelay plus ShakeDelay
            // after the start.
            yield return new WaitSeconds(ShakeDelay);

            DevelopmentPresentation.Shake(owner, ShakeDuration, ShakeStrength, ShakeBibrato);
            yield return null;
        }

        public void popup_Closed()
        {
            // Lets the close take effect once: the popup is forgotten below, so a repeated call
            // returns here and ResultClosed is not run twice.
            if (!m_Popup.IsAlive())
                return;
            EngineObject.Destroy(m_Popup!.SceneObject);
            m_Popup = null;
            if (m_Owner.IsAlive())
                m_Owner!.ResultClosed();
        }
    }

    /// <summary>The copy of the popup record that the popup's close action works on: the owner tab and this popup.</summary>
    private sealed class PopupHolder
    {
        public UI_EquipDevelopment_Transcend? Owner;
        public UI_ItemInfo_Popup? Popup;

        public void popup_Closed()
        {
            // Builds a short-lived record to reuse its closing steps. That record clears its own
            // m_Popup, not the holder's, which is why Popup is cleared separately afterwards.
            var record = new EffectPropertyCollection_Popup { m_Owner = Owner, m_Popup = Popup };
            record.popup_Closed();
            Popup = null;
        }
    }

    /// <summary>
    /// Start is played by the fades, Effect by the flying copies and Result by the popup, each
    /// after that part's first wait.
    /// </summary>
    [Authored]
    public struct EffectSoundPropertyCollection
    {
        public SoundManager.SoundKeyDelay Start;
        public SoundManager.SoundKeyDelay Effect;
        public SoundManager.SoundKeyDelay Result;
    }
}
