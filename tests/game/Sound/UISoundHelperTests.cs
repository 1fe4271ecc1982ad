/*
 * Checks which clips are heard when UI components are clicked or shown. SoundFixture, made anew
 * for each test, records the clips, and the tests compare that record with the expected list after
 * stepping a few frames. Components that need their keys set beforehand are built as templates and
 * then instantiated.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Sound;

/// <summary>The components that let layouts make sounds: buttons, shown panels and the per-character pair.</summary>
public sealed class UISoundHelperTests : EngineTest, IDisposable
{
    private readonly SoundFixture m_sounds;

    public UISoundHelperTests() => m_sounds = new();

    /// <summary>
    /// The class lists IDisposable again so that a call through the interface lands here and not in
    /// the base. The fixture goes first, while the engine is still up, and the inherited Dispose
    /// then tears down the rest.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_sounds.Dispose();
        Dispose();
    }

    private void Click(UI_ButtonSound button)
    {
        button.OnPointerClick(new PointerEventData(EventSystem.Current!));
        Host.StepFrames(2);
    }

    [Fact]
    public void AButtonPlaysTheUIsClickItsOwnKeyOrNothing()
    {
        var button = new SceneObject("Ok").AddComponent<UI_ButtonSound>();
        Click(button);
        Assert.Equal(["UI/click"], m_sounds.HeardClips);

        button.m_isMute = true;
        Click(button);
        button.m_isMute = false;
        button.m_isDefaultKey = false;
        Click(button);
        // Neither the muted click nor the one with the default key off and no path of its own adds
        // a sound, so the first click is still the only one heard.
        Assert.Single(m_sounds.Heard);

        var voiced = SceneObject.CreateTemplate("Voiced");
        var sound = voiced.AddComponent<UI_ButtonSound>();
        sound.m_isDefaultKey = false;
        sound.m_overrideOnClickSoundPath = "UI#Voice#Click";
        Click(EngineObject.Instantiate(voiced).GetComponent<UI_ButtonSound>()!);
        Assert.Equal(["UI/click", "VOX/hello"], m_sounds.HeardClips);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShownPanelReplacesOrLaysItsKeyOverWhatTheUIPlays(bool stopAndPlay)
    {
        var panel = SceneObject.CreateTemplate("Panel");
        // The template is inactive, so its instance makes no sound until SetActive(true); each
        // later showing plays the key once more.
        panel.SetActive(false);
        var player = panel.AddComponent<UIAudioSourcePlayer>();
        player.AudioKey = "UI#Button#Click";
        player.StopAndPlay = stopAndPlay;
        var shown = EngineObject.Instantiate(panel);
        shown.SetActive(true);
        Host.StepFrames(2);
        shown.SetActive(false);
        shown.SetActive(true);
        Host.StepFrames(2);
        Assert.Equal(["UI/click", "UI/click"], m_sounds.HeardClips);
        // Replacing leaves the clip set on the UI's default source, while laying it over plays the
        // clip without setting it there.
        Assert.Equal(stopAndPlay, m_sounds.UIDefault.Clip is not null);
    }

    [Fact]
    public void WithoutAPlayerCharacterThePanelPlaysItsFirstPair()
    {
        var panel = SceneObject.CreateTemplate("Panel");
        panel.AddComponent<UIAudioSourcePlayerExt>().AudioPair =
        [
            new() { m_CharacterIndex = 2, m_AudioKey = "UI#Voice#Click" },
            new() { m_CharacterIndex = 1, m_AudioKey = "UI#Button#Click" },
        ];
        var shown = EngineObject.Instantiate(panel).GetComponent<UIAudioSourcePlayerExt>()!;
        Host.StepFrames(2);
        Assert.Same(shown.AudioPair[0], shown.CurrentPair);
        Assert.Equal(["VOX/hello"], m_sounds.HeardClips);
    }
}
