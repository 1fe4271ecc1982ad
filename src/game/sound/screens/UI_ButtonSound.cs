using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>Plays the button-click sound when its button is clicked: the UI's own key, another key, or nothing.</summary>
[Authored]
public class UI_ButtonSound : Behaviour, IPointerClickHandler
{
    public const string CRUMB = "UI_ButtonSound : ";

    public bool m_isDefaultKey = true;

    public bool m_isMute;

    /// <summary>The full key played instead of the UI's own when <see cref="m_isDefaultKey"/> is off.</summary>
    public string m_overrideOnClickSoundPath = "";

    [NotAuthored] public AudioKey m_overrideOnClickSoundKey;

    public bool m_isOverridePlay;

    protected override void OnCreate() => m_overrideOnClickSoundKey = new AudioKey(m_overrideOnClickSoundPath);

    public void OnPointerClick(PointerEventData eventData) => PlayClick();

    /// <summary>The same as a click; no press reaches it, since only clicks are handled.</summary>
    public void OnPointerDown(PointerEventData eventData) => PlayClick();

    private void PlayClick()
    {
        CrashReporter.LeaveBreadcrumb(CRUMB + SceneObject.Name);
        if (m_isMute)
            return;
        var sounds = SoundManager.instance;
        var ui = UIManager.instance;
        if (!sounds.IsAlive())
            return;
        var key = m_isDefaultKey ? (ui.IsAlive() ? ui!.SystemSound.ButtonClickAudioKey : default) : m_overrideOnClickSoundKey;
        sounds!.PlayUISoundByKey(key, 0f, true, null);
    }
}
