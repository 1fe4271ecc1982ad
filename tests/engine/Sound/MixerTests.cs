/*
 * Checks the volume side of AudioMixer without rendering sound: decibel conversion, gain through
 * the group tree, exposed parameters, snapshots and saving to an archive. Groups hold volumes in
 * decibels, and a group's gain is multiplied by those of its parents. Snapshots move the volumes
 * over time as Host is stepped, while a parameter set by name overrides them until it is cleared.
 */
using Hearth.Audio;
using Hearth.Tests.Core;

namespace Hearth.Tests.Sound;

public sealed class MixerTests : EngineTest
{
    /// <summary>
    /// Gain is 10 to the power of dB / 20, so -20 gives 0.1 and 6.0206 gives 2. At -80 and below
    /// the expected gain is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-100f, 0f)]
    public void DecibelsTurnIntoGainAndBack(float db, float gain)
    {
        Assert.Equal(gain, Decibels.ToGain(db), 3);
        if (gain > 0) Assert.Equal(db, Decibels.FromGain(gain), 2);
        else Assert.Equal(Decibels.SILENCE, Decibels.FromGain(gain));
    }

    [Fact]
    public void GroupsMultiplyDownTheTreeAndExposedVolumesAreSetByName()
    {
        var mixer = AudioMixer.CreateStandard("Main");
        var music = mixer.FindMatchingGroups("Music").Single();
        var bgm = mixer.AddGroup("Bgm", music);
        mixer.ExposeVolume("MusicVolume", music);
        mixer.ExposeVolume("MasterVolume", mixer.Master);
        Assert.Equal("Master/Music/Bgm", bgm.Path);
        // The search returns the groups beneath Master along with Master itself.
        Assert.Equal(5, mixer.FindMatchingGroups("Master").Length);
        Assert.True(mixer.SetFloat("MusicVolume", -6.0206f));
        Assert.True(mixer.SetFloat("MasterVolume", -6.0206f));
        // Bgm has no volume of its own set, so its gain is 1 x 0.5 from Music x 0.5 from Master.
        Assert.Equal(0.25f, bgm.Gain, 3);
        Assert.True(mixer.GetFloat("MusicVolume", out var value));
        Assert.Equal(-6.0206f, value, 3);
        // An unknown name is answered with false, not an exception.
        Assert.False(mixer.SetFloat("Nothing", 0));
        Assert.False(mixer.GetFloat("Nothing", out _));
    }

    /// <summary>
    /// The parameter gets -80 x (1 - volume)^4: at 0.5 that is -80 x 0.0625 = -5 dB, so half volume
    /// stays close to full loudness.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -5f)]
    [InlineData(0f, -80f)]
    public void TheGamesVolumeLawLandsOnTheExposedParameter(float volume, float db)
    {
        var mixer = AudioMixer.CreateStandard("Main");
        mixer.ExposeVolume("MusicVolume", mixer.FindMatchingGroups("Music")[0]);
        mixer.SetFloat("MusicVolume", -80f * MathF.Pow(1 - volume, 4));
        mixer.GetFloat("MusicVolume", out var value);
        Assert.Equal(db, value, 3);
    }

    [Fact]
    public void ASnapshotTransitionMovesLinearlyInDecibelsOnTheRealClock()
    {
        var mixer = new AudioMixer("Main");
        var voice = mixer.AddGroup("Voice");
        var music = mixer.AddGroup("Music");
        mixer.AddSnapshot("Default");
        var vox = mixer.AddSnapshot("VOX").SetVolume(music, -20f).SetVolume(voice, 6f);
        // Adding a snapshot only stores its values; nothing moves before a transition.
        Assert.Equal(0f, music.Volume);
        vox.TransitionTo(2f);
        // With scaled time stopped, the movement can only come from real time.
        Time.TimeScale = 0f;
        Host.Step(1.0);
        // One second of two is halfway in decibels: -20 / 2 and 6 / 2.
        Assert.Equal(-10f, music.Volume, 3);
        Assert.Equal(3f, voice.Volume, 3);
        // 2.5 s in total overshoots the two-second transition, and the volume must rest on its
        // target.
        Host.Step(1.5);
        Assert.Equal(-20f, music.Volume, 3);
        mixer.FindSnapshot("Default")!.TransitionTo(0f);
        Host.Step(0.01);
        Assert.Equal(0f, music.Volume, 3);
    }

    [Fact]
    public void WeightedSnapshotsBlendAndASetParameterWinsUntilCleared()
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        mixer.ExposeVolume("MusicVolume", music);
        var quiet = mixer.AddSnapshot("Quiet").SetVolume(music, -40f);
        var loud = mixer.AddSnapshot("Loud").SetVolume(music, 0f);
        // Weights count by their share of the sum: (3 x -40 + 1 x 0) / 4 = -30 dB.
        mixer.TransitionToSnapshots([quiet, loud], [3f, 1f], 0f);
        Host.Step(0.01);
        Assert.Equal(-30f, music.Volume, 3);
        mixer.SetFloat("MusicVolume", -3f);
        // The transition to Loud goes on beneath the set value. It shows only after ClearFloat,
        // which uncovers 0 dB without another step.
        loud.TransitionTo(0f);
        Host.Step(0.01);
        Assert.Equal(-3f, music.Volume, 3);
        Assert.True(mixer.ClearFloat("MusicVolume"));
        Assert.Equal(0f, music.Volume, 3);
    }

    [Fact]
    public void AMixerComesBackFromAnArchiveWithItsGroupsSnapshotsAndParameters()
    {
        var mixer = new AudioMixer("Game");
        var music = mixer.AddGroup("Music");
        // The inner call runs first, so SFX is added before its child VOX; the order of paths
        // expected below relies on that.
        var voice = mixer.AddGroup("VOX", mixer.AddGroup("SFX"));
        mixer.AddSnapshot("Default");
        mixer.AddSnapshot("VOX").SetVolume(music, -12f);
        mixer.ExposeVolume("MusicVolume", music);
        var data = new Hearth.Assets.ArchiveBuilder("mixers").Add("assets/sound/game.mixer", mixer).Build();

        var read = Hearth.Assets.Archive.Open(data, "mixers").LoadAsset<AudioMixer>("assets/sound/game.mixer")!;

        Assert.Equal(["Master", "Master/Music", "Master/SFX", "Master/SFX/VOX"], read.Groups.Select(g => g.Path));
        // The loaded mixer has group objects of its own, so it is compared with the saved one by
        // path.
        Assert.Equal(voice.Path, read.FindGroup("VOX")!.Path);
        // The parameter must point at the loaded mixer's own Music group, or setting it would
        // change nothing there.
        Assert.Same(read.FindGroup("Music"), read.ExposedGroup("MusicVolume"));
        read.FindSnapshot("VOX")!.TransitionTo(0);
        Assert.Equal(-12f, read.FindGroup("Music")!.Volume);
        Assert.True(read.SetFloat("MusicVolume", -5f));
        Assert.Equal(-5f, read.FindGroup("Music")!.Volume);
    }
}
