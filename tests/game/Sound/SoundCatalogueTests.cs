/*
 * Feeds small XML catalogues to AudioContainer and checks what can be looked up afterwards, then
 * builds the same domain, category and item tree by hand. An item's key is its three names joined
 * by "#", and AudioKey turns that text into the hash that also finds the item. The last test
 * covers AudioSourceGroup, which maps an output type to an audio source. Warnings are read from
 * the log that the test base collects.
 */
using Hearth;
using Hearth.Assets;

namespace Ostrel.Tests.Sound;

/// <summary>The catalogue read from its XML: lookups by key and hash, item defaults, clip order and damaged files.</summary>
public sealed class SoundCatalogueTests : EngineTest
{
    /// <summary>
    /// LoadFromXML takes a resource path and not the XML itself, so the text is registered under
    /// that path first.
    /// </summary>
    private static AudioContainer Read(string xml)
    {
        BuiltInResources.Register("Sound/AudioContainer/Test", BytesAsset.FromText("test", xml));
        var container = new AudioContainer();
        container.LoadFromXML("Sound/AudioContainer/Test");
        return container;
    }

    [Fact]
    public void AnItemIsFoundByItsFullKeyAndItsHashAndNotInAnotherCase()
    {
        var container = Read(SoundFixture.Catalogue);
        var click = container.GetAudioClipData("UI#Button#Click");
        Assert.NotNull(click);
        // Text and hash must lead to the same object, not to two equal ones.
        Assert.Same(click, container.GetAudioClipData(new AudioKey("UI#Button#Click").Hash));
        Assert.Null(container.GetAudioClipData("UI#button#Click"));
        Assert.Equal("Click", click!.name);
        Assert.Equal(SoundManager.OutputType.UI, click.outputType);
        // Both categories have an item named Click; the category is part of the key, so they stay
        // apart.
        Assert.NotSame(click, container.GetAudioClipData("UI#Voice#Click"));
        Assert.Same(container.Domains["UI"].Category["Button"], click.parent);
    }

    [Fact]
    public void RangesAreTakenAsWrittenAndAMissingElementKeepsTheDefaults()
    {
        // The extra WRAP element shows that domains are found below the root's direct children
        // too.
        var container = Read("""
            <ROOT><WRAP><DOMAIN Key="D"><CATEGORY Key="C">
              <ITEM Key="Quiet" audio_type="Ambient">
                <VOLUME rand_enable="0" rand_min="0.2" rand_max="0.3"/>
                <CLIP Key="a"/><CLIP Key="b"/><CLIP Key="c"/>
              </ITEM>
              <ITEM Key="Wobble" audio_type="N_VOX"><PITCH rand_enable="1" rand_min="0.5" rand_max="1.5"/><CLIP Key="w"/></ITEM>
            </CATEGORY></DOMAIN></WRAP></ROOT>
            """);
        var quiet = container.GetAudioClipData("D#C#Quiet")!;
        // rand_enable="0" switches the randomising off, yet the written range is still stored.
        Assert.Equal((false, 0.2f, 0.3f), (quiet.RandomizeVolume, quiet.RandomizeVolumeMin, quiet.RandomizeVolumeMax));
        // Quiet has no PITCH element, so the default range of 0.9 to 1.1 stays, switched off.
        Assert.Equal((false, 0.9f, 1.1f), (quiet.RandomizePitch, quiet.RandomizePitchMin, quiet.RandomizePitchMax));
        Assert.Equal(["a", "b", "c"], quiet.audioClips);
        Assert.Equal(SoundManager.OutputType.Ambient, quiet.outputType);
        var wobble = container.GetAudioClipData("D#C#Wobble")!;
        Assert.Equal((true, 0.5f, 1.5f), (wobble.RandomizePitch, wobble.RandomizePitchMin, wobble.RandomizePitchMax));
        // The default volume range ends at 1.0, unlike the pitch range, which ends at 1.1.
        Assert.Equal((false, 0.9f, 1.0f), (wobble.RandomizeVolume, wobble.RandomizeVolumeMin, wobble.RandomizeVolumeMax));
    }

    [Fact]
    public void ADamagedCatalogueKeepsWhatCouldBeReadAndSaysWhatWasWrong()
    {
        // Four faults in one text: an unknown audio_type, a repeated key, an item without a key,
        // and an ITEM left open so that the closing CATEGORY tag does not match. Reading breaks
        // off at that tag.
        var container = Read("""
            <ROOT><DOMAIN Key="D"><CATEGORY Key="C">
              <ITEM Key="Kept" audio_type="Loud"><CLIP Key="k"/></ITEM>
              <ITEM Key="Kept" audio_type="UI"><CLIP Key="second"/></ITEM>
              <ITEM audio_type="UI"><CLIP Key="nameless"/></ITEM>
              <ITEM Key="Cut" audio_type="UI"><CLIP Key="c"/>
            </CATEGORY>
            """);
        var kept = container.GetAudioClipData("D#C#Kept")!;
        // The unknown type "Loud" falls back to SFX instead of costing the item.
        Assert.Equal(SoundManager.OutputType.SFX, kept.outputType);
        // The first Kept wins; the clip of the second is not added to it.
        Assert.Equal(["k"], kept.audioClips);
        // Cut was being read when the XML broke, and it is still in the catalogue.
        Assert.NotNull(container.GetAudioClipData("D#C#Cut"));
        Assert.Single(container.Domains["D"].Category);
        var warnings = Logged.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Contains(warnings, w => w.Contains("'Loud'", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("'Kept' is there twice", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("without a Key", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void AddingANameTwiceGivesNothingAndKeepsTheFirst()
    {
        var container = new AudioContainer();
        var domain = container.AddDomain("D")!;
        // The Add methods answer a name already taken with null, so a caller must check the result
        // before using it.
        Assert.Null(container.AddDomain("D"));
        var category = domain.AddCategory("C")!;
        Assert.Null(domain.AddCategory("C"));
        var item = category.AddAudioKey("I")!;
        Assert.Null(category.AddAudioKey("I"));
        Assert.Same(item, category.Audiokeys["I"]);
        Assert.Equal("D#C#I", AudioContainer.MakeKeyString(domain, category, item));
    }

    /// <summary>
    /// The hash starts at 0 and takes hash * 31 + character for each character: "ab" gives 31 * 97
    /// + 98 = 3105. Null and empty text stay at 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("A", 65)]
    [InlineData("ab", 31 * 97 + 98)]
    public void AKeysHashIsRebuiltFromItsText(string? text, int hash)
    {
        var key = new AudioKey(text);
        Assert.Equal(hash, key.Hash);
        // Setting Key must recompute the hash; a stale one would find the wrong item.
        key.Key = "A";
        Assert.Equal(65, key.Hash);
    }

    [Fact]
    public void AGroupServesEachListedOutputOnItsSourceAndTheRestOnTheDefault()
    {
        var holder = SceneObject.CreateTemplate("Actor");
        var group = holder.AddComponent<AudioSourceGroup>();
        var steps = SoundFixture.SourceOn(holder, "Steps");
        var voice = SoundFixture.SourceOn(holder, "Voice");
        group.m_Default = steps;
        // UI is the one output listed; others fall to m_Default.
        group.m_Group = [new() { m_Output = SoundManager.OutputType.UI, m_AudioSource = voice }];
        // The checks run on an instance, not on the template, and recognise its sources by object
        // name.
        var live = EngineObject.Instantiate(holder).GetComponent<AudioSourceGroup>()!;
        Assert.Equal("Voice", live.GetAudioSource(SoundManager.OutputType.UI)!.SceneObject.Name);
        Assert.Equal("Steps", live.GetAudioSource(SoundManager.OutputType.VOX)!.SceneObject.Name);
        // The flags name the outputs the group lists itself, so VOX is missing although the
        // default source serves it.
        Assert.True(live.OutputFlag.HasLockFlag(SoundManager.OutputTypeFlag.UI));
        Assert.False(live.OutputFlag.HasLockFlag(SoundManager.OutputTypeFlag.VOX));
    }
}
