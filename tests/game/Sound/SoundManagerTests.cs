/*
 * Plays catalogue sounds through a SoundManager built by SoundFixture and checks which clips
 * started on which source. Loading, delays and fades go on over frames, so a test issues a call,
 * steps the Host and then reads Heard or the source. Callbacks receive a path and a clip, and a
 * null clip means that nothing was played. Each test has its own fixture, which is released in
 * Dispose.
 */
using Hearth;
using Hearth.Assets;
using Hearth.Audio;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Sound;

/// <summary>Catalogue plays through the manager: routing, clip choice, shaping, the rapid-repeat block, fades and levels.</summary>
public sealed class SoundManagerTests : EngineTest, IDisposable
{
    private readonly SoundFixture m_sounds;

    public SoundManagerTests() => m_sounds = new();

    /// <summary>
    /// The class names IDisposable again so that a call through the interface lands here. The
    /// fixture goes first, then the inherited Dispose, which is what the plain call reaches.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_sounds.Dispose();
        Dispose();
    }

    private SoundManager Manager => m_sounds.Manager;

    /// <summary>
    /// The level is -80 * (1 - volume)^4 decibels: 0.5 gives -80 * 0.0625 = -5, and 0.25 gives -80
    /// * 0.3164 = -25.3125.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.75f, -0.3125f)]
    [InlineData(0.5f, -5f)]
    [InlineData(0.25f, -25.3125f)]
    [InlineData(0f, -80f)]
    public void VolumesSetTheMixerOnTheFourthPowerLaw(float volume, float decibels)
    {
        Manager.SetBGMVolumeInPlaying(volume);
        // The effects get the opposite volume, so writing to the wrong mixer parameter shows up in
        // all rows but 0.5.
        Manager.SetFxVolumeInPlaying(1f - volume);
        Assert.True(m_sounds.Mixer.GetFloat(SoundManager.MixerParam_MusicVolume, out var music));
        Assert.Equal(decibels, music, 3);
        Assert.True(m_sounds.Mixer.GetFloat(SoundManager.MixerParam_SFXVolume, out var fx));
        Assert.Equal(SoundManager.VolumeToDecibels(1f - volume), fx, 3);
    }

    [Fact]
    public void AUIKeyPlaysOnTheSourceOfItsOutputThroughItsMixerGroup()
    {
        var answers = new List<(string Path, object? Clip)>();
        // The two calls differ in the flag after the delay: with true the source's Clip stays null
        // after the play, with false the clip is set on the source.
        Manager.PlayUISoundByKey("UI#Button#Click", 0f, true, (path, clip) => answers.Add((path, clip)), LOAD_PRIORITY.UI);
        Manager.PlayUISoundByKey(new AudioKey("UI#Voice#Click"), 0f, false, null);
        Host.StepFrames(3);

        Assert.Equal([(m_sounds.UIDefault, "UI/click"), (m_sounds.UIVoice, "VOX/hello")], m_sounds.Heard);
        Assert.Same(m_sounds.Mixer.FindGroup("UI"), m_sounds.UIDefault.OutputAudioMixerGroup);
        Assert.Same(m_sounds.Mixer.FindGroup("VOX"), m_sounds.UIVoice.OutputAudioMixerGroup);
        Assert.Null(m_sounds.UIDefault.Clip);
        Assert.Same(m_sounds.Clips["VOX/hello"], m_sounds.UIVoice.Clip);
        // The callback gets the resource path of the clip, not the catalogue key.
        Assert.Equal([("Sound/UI/click", (object?)m_sounds.Clips["UI/click"])], answers);
    }

    [Fact]
    public void UnknownKeysAndMissingTargetsPlayNothingAndAnswerAsEachFormSays()
    {
        var answers = new List<string>();
        void Answer(string path, object? clip) => answers.Add(path + (clip is null ? "|none" : "|clip"));
        Manager.PlayUISoundByKey("UI#Button#Nothing", 0f, true, Answer, LOAD_PRIORITY.UI);
        // Five calls carry the callback but four answers come. The first three calls give two
        // empty paths between them; the last two, a known key without a target, give back the key
        // text.
        Manager.PlayByKey(new AudioKey("UI#Button#Click"), (LivingObject?)null, 0f, true, Answer);
        Manager.PlayByKey("UI#Button#Nothing", (LivingObject?)null, 0f, true, Answer);
        Manager.PlayByKey("UI#Button#Click", (LivingObject?)null, 0f, true, Answer);
        Manager.PlayByKey("UI#Button#Click", (AudioSource?)null, 0f, true, Answer);
        // An empty key is accepted quietly, without a sound.
        Manager.PlayUISoundByKey("", 0f);
        Host.StepFrames(3);
        Assert.Empty(m_sounds.Heard);
        Assert.Equal(["|none", "|none", "UI#Button#Click|none", "UI#Button#Click|none"], answers);
    }

    [Fact]
    public void AnActorPlaysOnItsOwnSource()
    {
        var wolf = new SceneObject("Wolf", typeof(AudioSource));
        wolf.GetComponent<AudioSource>()!.PlayOnAwake = false;
        var monster = wolf.AddComponent<MonsterObject>();
        // The sound waits out its delay of 0.5 seconds: silent after three frames, heard once the
        // half second has run.
        Manager.PlayByKey(new AudioKey("UI#Button#Click"), monster, 0.5f, true);
        Host.StepFrames(3);
        Assert.Empty(m_sounds.Heard);
        Host.RunFor(0.5);
        Assert.Equal([(wolf.GetComponent<AudioSource>()!, "UI/click")], m_sounds.Heard);
    }

    [Fact]
    public void TwoClipsAreEachPickedAboutHalfTheTimeAndAnUnrandomisedVolumeIsWhole()
    {
        for (int i = 0; i < 200; i++)
        {
            Manager.PlayUISoundByKey("UI#Button#Coin", 0f);
            Host.StepFrames(1);
        }
        Host.StepFrames(2);
        int a = m_sounds.HeardClips.Count(c => c == "UI/coin_a");
        Assert.Equal(200, m_sounds.Heard.Count);
        // For 200 even picks the expected count is 100 with a standard deviation of about 7, so
        // the limits lie some four deviations away and chance will rarely break them.
        Assert.InRange(a, 70, 130);
        // Coin has a range of 0.2 to 0.3 with randomising off; a volume other than 1 would mean
        // that the range was used anyway.
        Assert.Equal(1f, m_sounds.UIDefault.Volume);
    }

    /// <summary>
    /// With a block of 0.1 seconds, a gap of 0.05 loses the second play and a gap of 0.2 keeps it.
    /// With the block off, both are heard.
    /// </summary>
    [Theory]
    [InlineData(true, 0.05, 1)]
    [InlineData(true, 0.2, 2)]
    [InlineData(false, 0.05, 2)]
    public void TheRapidRepeatBlockDropsASecondPlayWithinItsDuration(bool block, double gap, int heard)
    {
        var app = new SceneObject("App").AddComponent<GameApp>();
        app.BlockRapidSound = block;
        app.BlockRapidSoundDuration = 0.1f;
        // This first play gets the clip loaded, and the second that follows outlasts the block, so
        // the gap measured below depends on neither.
        Manager.PlayUISoundByKey("UI#Button#Click", 0f);
        Host.RunFor(1);
        m_sounds.Heard.Clear();

        Manager.PlayUISoundByKey("UI#Button#Click", 0f);
        Host.StepFrames(1, gap);
        Manager.PlayUISoundByKey("UI#Button#Click", 0f);
        Host.StepFrames(2);
        Assert.Equal(heard, m_sounds.Heard.Count);
    }

    [Fact]
    public void APlayOfAClipBeingPreloadedIsDroppedWithItsPath()
    {
        (string Path, object? Clip)? answer = null;
        // PreLoadSound returns whether the key is known, before the load has finished.
        Assert.True(Manager.PreLoadSound("UI#Button#Click", LOAD_PRIORITY.SOUND));
        Assert.False(Manager.PreLoadSound("UI#Button#Nothing", LOAD_PRIORITY.SOUND));
        // The play meets a load still under way: it is not queued but answered with the path and a
        // null clip.
        Manager.PlayUISoundByKey("UI#Button#Click", 0f, true, (path, clip) => answer = (path, clip), LOAD_PRIORITY.UI);
        Host.StepFrames(3);
        Assert.Equal(("Sound/UI/click", (object?)null), answer);
        Assert.Empty(m_sounds.Heard);

        // The preload is complete by now, so one frame is enough to hear the clip.
        Manager.PlayUISoundByKey("UI#Button#Click", 0f);
        Host.StepFrames(1);
        Assert.Single(m_sounds.Heard);
    }

    [Fact]
    public void StoppingAUISoundFadesItOutAndANewPlayCancelsTheFade()
    {
        // Ten seconds outlast the whole test, so a cleared clip can come from a stop alone and not
        // from the sound's end.
        var clip = m_sounds.AddClip("UI/long", 10f);
        BuiltInResources.Register(SoundManager.CATALOGUE_PATH, BytesAsset.FromText("c", ""));
        // The item is built by hand and handed over directly, so it needs no place in the
        // catalogue.
        var item = new AudioKeyData(new CategoryData(new DomainData()), "Long") { outputType = SoundManager.OutputType.UI };
        item.AddClip("UI/long");
        Manager.PlayByKey(item, m_sounds.UIDefault, 0f, false);
        Host.StepFrames(2);
        Assert.Same(clip, m_sounds.UIDefault.Clip);

        Manager.StopUI(SoundManager.OutputType.UI, 1f);
        Host.RunFor(0.5);
        Assert.InRange(m_sounds.UIDefault.Volume, 0.1f, 0.9f);
        // Playing in the middle of the fade must cancel it. Otherwise the one-second fade would be
        // over after the next RunFor and leave the volume at 0 and the clip cleared.
        Manager.PlayByKey(item, m_sounds.UIDefault, 0f, false);
        Host.RunFor(1);
        Assert.Equal(1f, m_sounds.UIDefault.Volume);
        Assert.Same(clip, m_sounds.UIDefault.Clip);

        // The key belongs to Click while the source holds UI/long, and the source is stopped all
        // the same. A finished fade leaves volume 0 and no clip.
        Manager.StopUI("UI#Button#Click", 0.5f);
        Host.RunFor(0.7);
        Assert.Equal(0f, m_sounds.UIDefault.Volume);
        Assert.Null(m_sounds.UIDefault.Clip);
    }

    [Fact]
    public void OnlyTheTwoKnownSnapshotsMoveTheMixer()
    {
        var music = m_sounds.Mixer.FindGroup("Music")!;
        // The value 7 has no snapshot, and the call must leave the mixer as it is.
        Manager.ChangeSnapshot((SoundManager.SnapshotType)7, 0f);
        Host.StepFrames(2);
        Assert.Equal(0f, music.Volume);
        Manager.ChangeSnapshot(SoundManager.SnapshotType.VOX, 0.5f);
        Host.RunFor(1);
        Assert.Equal(-10f, music.Volume);
        // A duration of 0 brings the level back within a single frame.
        Manager.ChangeSnapshot(SoundManager.SnapshotType.Default, 0f);
        Host.StepFrames(1);
        Assert.Equal(0f, music.Volume);
    }
}
