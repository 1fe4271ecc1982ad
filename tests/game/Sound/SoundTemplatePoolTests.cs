/*
 * Plays sound templates through the SoundManager and watches its pool of instances. Template
 * registers a one-second sound under a fixed path, and its SoundPlayHelper decides whether
 * overlapping plays share an instance. An instance is switched off once its clip has ended and can
 * then be taken again. ClearPool destroys the instances but leaves the loaded template cached.
 */
using Hearth;
using Hearth.Assets;
using Hearth.Audio;

namespace Ostrel.Tests.Sound;

/// <summary>Sound templates: instances reused or overlapping by the template's helper, given back when silent, cleared with the scene.</summary>
public sealed class SoundTemplatePoolTests : EngineTest, IDisposable
{
    private const string BELL = "Sound/Prefab/Bell";

    private readonly SoundFixture m_sounds;

    public SoundTemplatePoolTests() => m_sounds = new();

    void IDisposable.Dispose()
    {
        m_sounds.Dispose();
        Dispose();
    }

    /// <summary>
    /// The name goes to the object and its clip, while the resource path is the same for all calls.
    /// A null option leaves the helper out.
    /// </summary>
    private void Template(string name, SoundRepeatOption? option)
    {
        var template = SceneObject.CreateTemplate(name);
        var source = template.AddComponent<AudioSource>();
        source.Clip = m_sounds.AddClip("bell_" + name, 1f);
        if (option is { } repeat)
            template.AddComponent<SoundPlayHelper>().m_soundRepeatOption = repeat;
        BuiltInResources.Register(BELL, template);
    }

    [Theory]
    [InlineData(SoundRepeatOption.Once, 1)]
    [InlineData(null, 1)]
    [InlineData(SoundRepeatOption.Repeat, 2)]
    public void OverlappingPlaysShareOrSplitInstancesByTheHelper(SoundRepeatOption? option, int instances)
    {
        Template("Bell", option);
        var first = m_sounds.Manager.PlayTestImmediate("Bell");
        Host.StepFrames(2);
        // The clip lasts one second and two frames have passed, so the first play is still
        // sounding.
        var second = m_sounds.Manager.PlayTestImmediate("Bell");
        Host.StepFrames(2);
        Assert.Equal(instances, m_sounds.Manager.PoolOf(BELL).Count);
        // Once, or no helper, gives the same source back; Repeat needs a second instance.
        Assert.Equal(instances == 1, first == second);
        Assert.True(first!.IsPlaying && second!.IsPlaying);
        Assert.Same(m_sounds.Mixer.FindGroup("SFX"), second!.OutputAudioMixerGroup);
    }

    [Fact]
    public void AnInstanceGoesBackWhenSilentAndIsTakenAgain()
    {
        Template("Bell", SoundRepeatOption.Repeat);
        var owner = new SceneObject("Owner");
        var first = m_sounds.Manager.Play(BELL, owner.Transform, SoundManager.OutputType.Music)!;
        // Play returns the instance still switched off; it starts in the frames that follow.
        Assert.False(first.SceneObject.ActiveSelf);
        Host.StepFrames(2);
        Assert.True(first.IsPlaying);
        Assert.Same(owner.Transform, first.Transform.Parent);
        Assert.Same(m_sounds.Mixer.FindGroup("Music"), first.OutputAudioMixerGroup);
        // 1.5 seconds outlast the clip, so the instance is given back.
        Host.RunFor(1.5);
        Assert.False(first.SceneObject.ActiveSelf);
        // Repeat makes new instances for overlaps alone; a silent one is reused.
        Assert.Same(first, m_sounds.Manager.PlayImmediate(BELL, null, SoundManager.OutputType.UI));
        // Reuse must also replace the old routing: the Music group is gone, and UI output sets
        // none here.
        Assert.Null(first.OutputAudioMixerGroup);
        Assert.Single(m_sounds.Manager.PoolOf(BELL));
    }

    [Fact]
    public void AfterClearingThePoolTheCachedTemplateMakesANewInstance()
    {
        Template("Bell", SoundRepeatOption.Once);
        var before = m_sounds.Manager.PlayTestImmediate("Bell")!;
        m_sounds.Manager.ClearPool();
        // Another template now lies under the same path, so a fresh load would produce an instance
        // named after "Other".
        Template("Other", SoundRepeatOption.Once);
        Host.StepFrames(1);
        var after = m_sounds.Manager.PlayTestImmediate("Bell")!;
        Assert.False(before.IsAlive());
        Assert.Equal("Bell(Clone)", after.SceneObject.Name);
    }
}
