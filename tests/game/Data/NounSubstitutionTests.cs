/*
 * Checks how NounSubstitutionUtil puts names in place of tags and fits the Korean particle markers
 * behind them. A marker such as <을> takes one of two forms, depending on whether the noun before
 * it ends in a final consonant. When a tag cannot be resolved, both the tag and its marker stay in
 * the text as written. Texts go through Do to one shared instance, and the tests at the end call
 * the static helpers directly.
 */
using CsCheck;

namespace Ostrel.Tests.Data;

public sealed class NounSubstitutionTests : EngineTest
{
    // The NPC tag names a row of the NPC table: an empty table here, so that every NPC index is unknown.
    public NounSubstitutionTests()
    {
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<NPCData>());
        // This comes after the write, so that the table is read from the empty file.
        NPCDataTable.instance.GetAll();
    }

    private static string Do(string text) => Singleton<NounSubstitutionUtil>.instance.Do(text);

    /// <summary>
    /// 검 ends in a consonant and takes 을, 지팡이 ends in a vowel and takes 를; 이/가, 은/는 and 과/와 follow
    /// the same split. Latin letters and digits count as having no final consonant, hence 를 after
    /// Sword and 7.
    /// </summary>
    [Theory]
    [InlineData("<onlyusejongsung=검><을> 들었다", "검을 들었다")]
    [InlineData("<onlyusejongsung=지팡이><을> 들었다", "지팡이를 들었다")]
    [InlineData("<onlyusejongsung=곰><이> 나타났다", "곰이 나타났다")]
    [InlineData("<onlyusejongsung=늑대><이> 나타났다", "늑대가 나타났다")]
    [InlineData("<onlyusejongsung=성><은> 높다", "성은 높다")]
    [InlineData("<onlyusejongsung=나무><은> 높다", "나무는 높다")]
    [InlineData("<onlyusejongsung=빵><과> 물", "빵과 물")]
    [InlineData("<onlyusejongsung=우유><과> 물", "우유와 물")]
    [InlineData("<onlyusejongsung=Sword><을> 들었다", "Sword를 들었다")]
    [InlineData("<onlyusejongsung=7><을> 골랐다", "7를 골랐다")]
    public void ParticlesFitTheLastSoundOfTheName(string text, string expected) => Assert.Equal(expected, Do(text));

    [Fact]
    public void EachMarkerFollowsTheNounBeforeIt() =>
        Assert.Equal("칼과 방패를 샀다", Do("<onlyusejongsung=칼><과> <onlyusejongsung=방패><을> 샀다"));

    [Fact]
    public void SpacesInsideTagsAndCapitalKeysAreAccepted() =>
        Assert.Equal("활을 쏘다", Do("< OnlyUseJongSung = 활 ><을> 쏘다"));

    /// <summary>
    /// The closing colour tag stands between noun and marker, and must neither break the link nor
    /// be taken for the last sound.
    /// </summary>
    [Fact]
    public void ColourTagsStayAndAMarkerBehindAWrappedNounFollowsIt() =>
        Assert.Equal("<color=#FFD700>활</color>을 쏘다", Do("<color=#FFD700><onlyusejongsung=활></color><을> 쏘다"));

    /// <summary>
    /// These cover an empty index, an unknown index, the player tag in both cases, and a marker
    /// with no noun before it. The text must come back unchanged, capitals included.
    /// </summary>
    [Theory]
    [InlineData("<npc=><을> 만나라")]
    [InlineData("<npc=9999><을> 만나라")]
    [InlineData("<USER><을> 부른다")]
    [InlineData("<user><이> 왔다")]
    [InlineData("<b>굵게</b> <을>")]
    public void UnresolvedTagsAndTheirMarkersStay(string text) => Assert.Equal(text, Do(text));

    /// <summary>
    /// The player's name is not filled in here, so its last sound is unknown. Fitting the marker to
    /// 칼 would settle the particle for the wrong noun.
    /// </summary>
    [Fact]
    public void AMarkerBehindThePlayerTagIsNotFittedToAnEarlierNoun() =>
        Assert.Equal("칼 <user><을> 부른다", Do("<onlyusejongsung=칼> <user><을> 부른다"));

    [Fact]
    public void AnyMixOfTagsMarkersAndStrayBracketsEnds()
    {
        // One piece has a marker inside a tag and others are lone brackets, so the joined texts
        // include nested, unclosed and empty tags.
        string[] alphabet = ["<onlyusejongsung=검>", "<onlyusejongsung=<을>", "<을>", "<과>", "<user>", "<npc=1>", "<", ">", "=", "가", " "];
        var texts = Gen.Int[0, alphabet.Length - 1].Select(i => alphabet[i]).Array[0, 16].Select(parts => string.Concat(parts));
        texts.Sample(text =>
        {
            // Only termination is checked, on a separate task so that a loop without end fails
            // after five seconds.
            var run = Task.Run(() => Do(text));
            Assert.True(run.Wait(TimeSpan.FromSeconds(5)), $"substituting '{text}' did not end");
        }, iter: 1000, threads: 1);
    }

    [Fact]
    public void FinalConsonantsAreThoseOfHangulSyllablesOnly()
    {
        // 각 is 가 with a final consonant added. Letters outside Hangul and the empty text give
        // false.
        Assert.True(NounSubstitutionUtil.HasJongSungLastChar("각"));
        Assert.False(NounSubstitutionUtil.HasJongSungLastChar("가"));
        Assert.False(NounSubstitutionUtil.HasJongSungLastChar("A"));
        Assert.False(NounSubstitutionUtil.HasJongSungLastChar(""));
        // Spaces inside the brackets are allowed, but the name must match as a whole, so <users>
        // does not count.
        Assert.True(NounSubstitutionUtil.ContainsUserTag("안녕 < user >님"));
        Assert.False(NounSubstitutionUtil.ContainsUserTag("<users>"));
    }
}
