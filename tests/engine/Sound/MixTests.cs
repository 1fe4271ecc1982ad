/*
 * Checks the audio engine by rendering blocks of samples and reading single frames out of them.
 * Source builds a source that stays silent until played, Render asks AudioEngine for the next
 * stretch of sound, and Frame picks one left and right pair. With a constant clip the sample value
 * is the gain, and several voices simply add up. Renders follow on from one another, so their
 * order and lengths are part of each case. The clock, fade and activation tests step Host as well
 * or instead.
 */
using System.Numerics;
using Hearth.Audio;
using Hearth.Tests.Core;
using Hearth.Tweening;

namespace Hearth.Tests.Sound;

/// <summary>Mixes rendered into a buffer: constant clips make every gain readable straight off the samples.</summary>
public sealed class MixTests : EngineTest
{
    /// <summary>
    /// Turns seconds into frame counts: RATE / 100 frames last 10 ms.
    /// </summary>
    private const int RATE = AudioEngine.DEFAULT_SAMPLE_RATE;

    private readonly AudioListener m_listener;

    /// <summary>
    /// Runs before each test, so there is a listener for positions to be measured from. Source
    /// positions in the tests count on it staying at the origin.
    /// </summary>
    public MixTests() => m_listener = new SceneObject("Ears", typeof(AudioListener)).GetComponent<AudioListener>()!;

    /// <summary>
    /// PlayOnAwake is cleared so that a test decides when sound starts. A blend of 0 ignores
    /// position; 1 makes distance and direction count in full.
    /// </summary>
    private static AudioSource Source(AudioClip? clip = null, Vector3 at = default, float blend = 0)
    {
        var source = new SceneObject("Source", typeof(AudioSource)).GetComponent<AudioSource>()!;
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.SpatialBlend = blend;
        source.Transform.Position = at;
        return source;
    }

    /// <summary>
    /// Two floats a frame, left then right. Each call moves the playing voices on by that many
    /// frames.
    /// </summary>
    private static float[] Render(int frames)
    {
        var buffer = new float[frames * 2];
        AudioEngine.Render(buffer);
        return buffer;
    }

    private static (float Left, float Right) Frame(float[] stereo, int frame) => (stereo[frame * 2], stereo[frame * 2 + 1]);

    [Fact]
    public void TwoSourcesAtKnownVolumesAndDistancesAddUp()
    {
        var flat = Source(AudioClip.Constant("flat", 0.4f, 1));
        flat.Volume = 0.5f;
        var ahead = Source(AudioClip.Constant("ahead", 0.8f, 1), new Vector3(0, 0, 4), blend: 1);
        flat.Play();
        ahead.Play();
        var (left, right) = Frame(Render(256), 100);
        // 0.4 x 0.5 flat, plus 0.8 x (1 / 4) from four units ahead with a minimum distance of 1.
        Assert.Equal(0.4f, left, 4);
        Assert.Equal(0.4f, right, 4);
    }

    /// <summary>
    /// Logarithmic gain is minimum over distance, held between the two limits: 1 / 2 = 0.5 at 2,
    /// full at 0.5, and 1 / 10 = 0.1 at 40 because the distance stops counting at 10. Linear gain
    /// falls from 2 to 10, so 6 gives (10 - 6) / (10 - 2) = 0.5, and 20 gives silence.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 2f, 0.5f)]
    [InlineData(AudioRolloffMode.Logarithmic, 40f, 0.1f)]
    [InlineData(AudioRolloffMode.Linear, 6f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 20f, 0f)]
    public void DistanceFadesBetweenTheMinimumAndMaximum(AudioRolloffMode mode, float distance, float gain)
    {
        var source = Source(AudioClip.Constant("c", 1f, 1), new Vector3(0, 0, distance), blend: 1);
        source.RolloffMode = mode;
        source.MinDistance = mode == AudioRolloffMode.Linear ? 2 : 1;
        source.MaxDistance = 10;
        source.Play();
        Assert.Equal(gain, Frame(Render(64), 10).Left, 4);
    }

    [Fact]
    public void ASourceToTheRightIsHeardOnTheRightAndTheActiveListenerDecides()
    {
        var source = Source(AudioClip.Constant("c", 1f, 1), new Vector3(1, 0, 0), blend: 1);
        source.Play();
        Assert.Equal((0f, 1f), Frame(Render(64), 10));
        // The newer listener takes over. From x = 2 the same source lies one unit to the left, so
        // the channels swap.
        var other = new SceneObject("Other ears", typeof(AudioListener)).GetComponent<AudioListener>()!;
        other.Transform.Position = new Vector3(2, 0, 0);
        Assert.Same(other, AudioListener.Active);
        Assert.Equal((1f, 0f), Frame(Render(64), 10));
        // Disabling the newer listener hands hearing back to the first one.
        other.Enabled = false;
        Assert.Same(m_listener, AudioListener.Active);
    }

    [Fact]
    public void OneShotsOverlapTheMainClipAndStopEndsThemAll()
    {
        var source = Source(AudioClip.Constant("main", 0.1f, 1));
        source.Play();
        source.PlayOneShot(AudioClip.Constant("shot", 0.2f, 0.01f));
        source.PlayOneShot(AudioClip.Constant("shot", 0.2f, 1f), 0.5f);
        Assert.Equal(3, AudioEngine.VoiceCount);
        // 0.1 from the main clip, 0.2 from the short shot and 0.2 x 0.5 from the long one.
        Assert.Equal(0.4f, Frame(Render(100), 50).Left, 4);
        // These frames come after the 100 already rendered, so the 10 ms shot has run out by the
        // last of them, leaving 0.1 + 0.1.
        Assert.Equal(0.2f, Frame(Render(RATE / 100), RATE / 100 - 1).Left, 4);
        // Playing again restarts the main voice and does not add a second; the long shot keeps its
        // own, which makes two.
        source.Play();
        Assert.Equal(2, AudioEngine.VoiceCount);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, Frame(Render(64), 10).Left);
    }

    [Fact]
    public void AClipEndsUnlessItLoopsAndPitchChangesItsLength()
    {
        var once = Source(AudioClip.Constant("once", 1f, 0.1f));
        var looped = Source(AudioClip.Constant("loop", 1f, 0.1f));
        looped.Loop = true;
        var fast = Source(AudioClip.Constant("fast", 1f, 0.1f));
        fast.Pitch = 2;
        once.Play();
        looped.Play();
        fast.Play();
        // RATE / 20 frames are 0.05 s, the whole of a 0.1 s clip at pitch 2. The ten extra frames
        // step clear of the boundary.
        Render(RATE / 20 + 10);
        Assert.False(fast.IsPlaying);
        Assert.True(once.IsPlaying);
        // Now 0.1 s and ten frames have passed, so the clip at normal pitch is over too and only
        // the loop still sounds.
        Render(RATE / 20);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        Assert.Equal(1f, Frame(Render(64), 10).Left);
    }

    [Fact]
    public void DelayedAndScheduledPlaysWaitInSilence()
    {
        var delayed = Source(AudioClip.Constant("d", 0.5f, 1));
        var scheduled = Source(AudioClip.Constant("s", 0.25f, 1));
        delayed.PlayDelayed(0.01f);
        scheduled.PlayScheduled(AudioEngine.DspTime + 0.02);
        Assert.True(delayed.IsPlaying);
        // A 40 ms block holds both starts, at 10 ms and 20 ms. Reading one frame off each boundary
        // shows silence, then 0.5, then 0.5 + 0.25.
        var block = Render(RATE / 25);
        Assert.Equal(0f, Frame(block, RATE / 100 - 1).Left);
        Assert.Equal(0.5f, Frame(block, RATE / 100 + 1).Left, 4);
        Assert.Equal(0.75f, Frame(block, RATE / 50 + 1).Left, 4);
    }

    [Fact]
    public void MuteGroupsAndPriorityDecideWhatIsHeard()
    {
        var mixer = AudioMixer.CreateStandard("Main");
        var effects = mixer.FindMatchingGroups("Effects")[0];
        mixer.ExposeVolume("SFXVolume", effects);
        // -6.0206 dB is a gain of one half, so the important source gives 0.25 and the two
        // together 0.5.
        mixer.SetFloat("SFXVolume", -6.0206f);
        var important = Source(AudioClip.Constant("a", 0.5f, 1));
        important.Priority = 0;
        important.OutputAudioMixerGroup = effects;
        var minor = Source(AudioClip.Constant("b", 0.25f, 1));
        minor.Priority = 200;
        important.Play();
        minor.Play();
        Assert.Equal(0.5f, Frame(Render(64), 10).Left, 4);
        AudioEngine.MaxVoices = 1;
        // Either source alone would read 0.25 here. Muting the important one next gives 0, which
        // shows that it held the single voice and keeps it while muted.
        Assert.Equal(0.25f, Frame(Render(64), 10).Left, 4);
        important.Mute = true;
        Assert.Equal(0f, Frame(Render(64), 10).Left, 4);
        // A source that gets no voice still counts as playing.
        Assert.True(minor.IsPlaying);
    }

    /// <summary>
    /// Nothing calls Render here: 20 frames of 0.02 s bring the clip to 0.4 of its 0.5 s, and ten
    /// more carry it past the end and release the voice.
    /// </summary>
    [Fact]
    public void WithoutADeviceTheSoundClockFollowsTheRealClock()
    {
        var source = Source(AudioClip.Constant("c", 1f, 0.5f));
        source.Play();
        Host.StepFrames(20, 0.02);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 2);
        Host.StepFrames(10, 0.02);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioEngine.VoiceCount);
    }

    [Fact]
    public void EnablingASoundObjectPlaysItAndDisablingStopsIt()
    {
        var source = Source(AudioClip.Tone("beep", 440, 1));
        source.PlayOnAwake = true;
        // The object was already active when PlayOnAwake was set, so it must go off and on again
        // to be enabled with the flag in place.
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioEngine.VoiceCount);
    }

    [Fact]
    public void AFadeTweenBringsTheSourceToSilenceAndAKillByTargetStopsIt()
    {
        var source = Source(AudioClip.Constant("music", 1f, 5));
        source.Play();
        // 25 frames of 0.02 s are half of the one-second fade, hence a volume near 0.5.
        source.DOFade(0f, 1f).SetEase(Ease.Linear);
        Host.StepFrames(25, 0.02);
        Assert.Equal(0.5f, source.Volume, 1);
        Assert.Equal(source.Volume, Frame(Render(64), 10).Left, 3);
        // The kill finds the tween by the source it acts on and leaves the volume where it stood.
        // Had the fade gone on, ten more frames would have brought it to about 0.3.
        Tweens.Kill(source);
        Host.StepFrames(10, 0.02);
        Assert.Equal(0.5f, source.Volume, 1);
    }

    [Fact]
    public void ClipsSurviveTheContentBuildsPcmForm()
    {
        var tone = AudioClip.Tone("tone", 1000, 0.01f, 22050, 0.5f);
        var back = AudioClip.FromPcm16("tone", 1, 22050, tone.ToPcm16());
        var a = new float[tone.Frames];
        var b = new float[back.Frames];
        tone.GetData(a);
        back.GetData(b);
        Assert.Equal(tone.Frames, back.Frames);
        // One step of 16-bit sound is about 0.00003, so the limit of 0.0001 allows for rounding
        // but not for a wrong scale.
        for (int i = 0; i < a.Length; i++) Assert.InRange(Math.Abs(a[i] - b[i]), 0f, 1e-4f);
    }
}
