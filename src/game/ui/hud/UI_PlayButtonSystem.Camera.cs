/*
 * Carries the camera buttons and the notice that announces a new view mode. A press only writes
 * the next mode to the configuration; the caption, notice and icons follow in
 * OnCameraViewModeChanged, which OnEnable hooks to the configuration's change event. The notice
 * runs as one task held in m_CameraAlarmCoroutine, and StartCameraNotice is the way to start it.
 */
using System.Collections;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

public partial class UI_PlayButtonSystem
{
    /// <summary>The view modes the camera button cycles over: those with a caption.</summary>
    private const int CAPTIONED_VIEW_MODE_COUNT = 3;

    public void OnClick_ChangeCamType()
    {
        CameraController? camera = CameraController.instance;
        // A living camera's own mode wins over the stored one, which only stands in when there is
        // no camera.
        CameraController.ViewModes current = camera.IsAlive() ? camera!.ViewMode : Configuration.CameraViewMode;
        // The remainder wraps the cycle: mode 2 gives (2 + 1) % 3 = 0.
        Configuration.CameraViewMode = (CameraController.ViewModes)(((int)current + 1) % CAPTIONED_VIEW_MODE_COUNT);
    }

    /// <summary>Off, behind the character, skill view, and off again; any other value goes behind the character.</summary>
    public void OnClick_AllowShowCharacterBack()
    {
        CameraController? camera = CameraController.instance;
        if (!camera.IsAlive())
            return;
        camera!.ViewPointMode = camera.ViewPointMode switch
        {
            CameraController.ViewPointModes.Off => CameraController.ViewPointModes.Back,
            CameraController.ViewPointModes.Back => CameraController.ViewPointModes.Skill,
            CameraController.ViewPointModes.Skill => CameraController.ViewPointModes.Off,
            _ => CameraController.ViewPointModes.Back,
        };
    }

    private void OnCameraViewModeChanged()
    {
        CameraController.ViewModes mode = Configuration.CameraViewMode;
        ShowCameraCaption(mode);
        StartCameraNotice(m_CameraTypeChangeStartDelay, m_CameraTypeChangeWaitDelay);
        SetCameraIcons(mode);
    }

    private void ShowCameraCaption(CameraController.ViewModes mode)
    {
        // A mode without a caption clears the label instead of leaving the previous text.
        if (m_CameraTypeText.IsAlive())
            m_CameraTypeText!.Text = m_CameraViewTypeMessage.GetValueOrDefault(mode, "");
    }

    private void SetCameraIcons(CameraController.ViewModes mode)
    {
        // An icon's index is the number of its mode. A mode of 3 or more matches none, so these
        // icons all go off.
        for (int i = 0; i < CAPTIONED_VIEW_MODE_COUNT && i < m_CameraTypeIcons.Length; i++)
        {
            Image? icon = m_CameraTypeIcons[i];
            if (icon.IsAlive())
                icon!.Enabled = i == (int)mode;
        }
    }

    private void StartCameraNotice(float startDelay, float waitDelay)
    {
        // Stopping the running task first keeps two notices from fading the same graphics.
        if (m_CameraAlarmCoroutine is not null)
            StopTask(m_CameraAlarmCoroutine);
        m_CameraAlarmCoroutine = StartTask(CO_OnChangeCamType(startDelay, waitDealy: waitDelay));
    }

    /// <summary>Fades the notice in and waits; the notice stays up, and the layout decides how it goes again.</summary>
    private IEnumerator CO_OnChangeCamType(float startDelay, float waitDealy)
    {
        if (!m_CameraTypeChangeAlaram.IsAlive())
            yield break;
        m_CameraTypeChangeAlaram!.SetActive(true);
        foreach (Graphic graphic in m_CameraTypeChangeAlaram.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            Color color = graphic.Color;
            // Starting from transparent makes the fade visible again when the notice is already
            // up.
            graphic.Color = color with { A = 0 };
            graphic.DOFade(1, startDelay);
        }
        // The wait is not chained to the fade but runs beside it: with 0.2 and 0.9 the fade is
        // over 0.7 seconds before the task ends.
        yield return new WaitSeconds(waitDealy);
        m_CameraAlarmCoroutine = null;
    }
}
