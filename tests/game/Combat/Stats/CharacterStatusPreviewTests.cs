/*
 * Checks the widget that shows a character's attack and defence ratings, built by hand from two
 * labels and two button objects. The constructor loads the stat templates, which the character's
 * collection is filled from. A test then sets CharData and UIType and calls UpdateView, whose
 * argument says which rating carries the buff mark.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Tests.Data;
using T = Ostrel.StatusData.StatusTypes;

namespace Ostrel.Tests.Combat.Stats;

/// <summary>The rating widget: grouped ratings, the buff mark, the button of its kind, and nothing without a character.</summary>
public sealed class CharacterStatusPreviewTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();
    private readonly UI_CharacterStatusPreview m_preview;

    public CharacterStatusPreviewTests()
    {
        StatusTemplates.Load();
        var root = new SceneObject("Preview", typeof(RectTransform));
        m_preview = root.AddComponent<UI_CharacterStatusPreview>();
        m_preview.m_Stats.m_TextBoxAttack = Text(root, "Attack");
        m_preview.m_Stats.m_TextBoxDefense = Text(root, "Defence");
        m_preview.m_Stats.m_ButtonOpenStatusDetail = new SceneObject("Detail", typeof(RectTransform));
        m_preview.m_Stats.m_ButtonOpenInven = new SceneObject("Inven", typeof(RectTransform));
    }

    /// <summary>
    /// The class lists IDisposable again, so a call through the interface reaches this method and
    /// not the inherited one. The base cleanup runs last.
    /// </summary>
    public new void Dispose()
    {
        StatusTemplates.Clear();
        m_tables.Dispose();
        base.Dispose();
    }

    private static Label Text(SceneObject root, string name)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(root.Transform, false);
        var label = node.AddComponent<Label>();
        // The seed text makes a label that was not written to distinguishable from one that was
        // set to empty.
        label.Text = "unchanged";
        return label;
    }

    [Fact]
    public void WithoutACharacterTheTextsStay()
    {
        m_preview.UpdateView(UI_CharacterStatusPreview.TextType.AttackBuff);
        Assert.Equal("unchanged", m_preview.m_Stats.m_TextBoxAttack!.Text);
    }

    [Fact]
    public void RatingsAreGroupedAndABuffedRatingIsMarkedGreen()
    {
        var character = new CharacterObjectData();
        // The collection is first filled with an entry for each template, and the two values are
        // then set on those entries.
        character.StatusCurrent.AddItemRange(StatusDataTable.instance.GetItemsFromPool());
        character.StatusCurrent.SetValue(T.Attack, 823045.5f);
        character.StatusCurrent.SetValue(T.Defence, 1234567f);
        m_preview.CharData = character;
        m_preview.UIType = UI_CharacterStatusPreview.Type.Detail;

        m_preview.UpdateView(UI_CharacterStatusPreview.TextType.DefenseBuff);

        // The rating is not the raw attack: at a cooldown ratio of 0 the formula adds half, so
        // 823045.5 x 1.5 = 1234568.25, and the fraction is cut off.
        Assert.Equal("1,234,568", m_preview.m_Stats.m_TextBoxAttack!.Text);
        // DefenseBuff colours the defence text and leaves the attack text above plain.
        Assert.Equal("<color=#3CF0B4FF>1,234,567▲</color>", m_preview.m_Stats.m_TextBoxDefense!.Text);
        Assert.True(m_preview.m_Stats.m_ButtonOpenStatusDetail!.ActiveSelf);
        Assert.False(m_preview.m_Stats.m_ButtonOpenInven!.ActiveSelf);
    }
}
