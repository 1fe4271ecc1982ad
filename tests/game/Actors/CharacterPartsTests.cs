/*
 * Two self-contained checks that create no character. The first fills a clip collection by hand
 * and reads it by index and by name. The second sets the owned-character list held statically by
 * CharacterManager and reads the text the hero list writes into its label.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Actors;

/// <summary>Clip lookups by exact name and the hero list's count of owned characters.</summary>
public sealed class CharacterPartsTests : EngineTest
{
    [Fact]
    public void AClipIsFoundOnlyByItsExactName()
    {
        var clips = new AnimationClipItemCollection();
        clips.m_InnerList.Add(new AnimationClipItem { Name = "Attack" });
        clips.m_InnerList.Add(new AnimationClipItem { Name = "Skill01" });

        Assert.Equal(2, clips.Count);
        Assert.Same(clips.Item(1), clips.Item("Skill01"));
        // "attack" differs from the stored "Attack" only in case, and that is enough to miss: Item
        // answers null and IndexAtName answers -1.
        Assert.Null(clips.Item("attack"));
        Assert.Equal(-1, clips.IndexAtName("skill01"));
        Assert.True(clips.Contain("Attack"));
    }

    [Theory]
    [InlineData(0, "보유영웅(0/5)")]
    [InlineData(5, "보유영웅(5/5)")]
    [InlineData(6, "보유영웅(6/5)")]
    public void TheHeroListCountsTheAccountsCharactersOutOfFive(int owned, string text)
    {
        var list = new SceneObject("UI_HeroList").AddComponent<UI_HeroList>();
        list.m_heroCountText = new SceneObject("Count", typeof(RectTransform)).AddComponent<Label>();
        list.OnAwake();
        var before = CharacterManager.CharacterObjectDataList.Value;
        try
        {
            // The count is not capped, so six characters read as 6/5.
            CharacterManager.CharacterObjectDataList.Value = [.. Enumerable.Range(0, owned).Select(_ => new CharacterObjectData())];
            Assert.Equal(text, list.m_heroCountText.Text);
        }
        finally
        {
            // The list is static, so it is put back even when the assertion fails; otherwise later
            // tests would see these characters.
            CharacterManager.CharacterObjectDataList.Value = before;
            EngineObject.DestroyImmediate(list.SceneObject);
        }
    }
}
