/*
 * Checks the character panel, which takes its data from the static CharacterManager. Select fills
 * the manager's list with one record and points the selected index at it, and Open then activates
 * the panel and steps one frame. Tests that need a character call them in that order, since the
 * toggles are set when the panel starts. Dispose puts the static state back so that the next test
 * begins without a character.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Combat.Stats;

/// <summary>The character panel: the selected character's ratings and level, the preset toggles at start, and choosing a preset.</summary>
public sealed class CharacterStatusTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();
    private readonly UI_CharacterStatus m_panel;
    private readonly Toggle[] m_toggles;

    public CharacterStatusTests()
    {
        StatusTemplates.Load();
        var root = new SceneObject("UI_CharacterStatus", typeof(RectTransform));
        // The panel is kept inactive while its fields are assigned; Open activates it later.
        root.SetActive(false);
        m_panel = root.AddComponent<UI_CharacterStatus>();
        m_panel.m_Stats.m_TextBoxAttack = Text(root, "Attack");
        m_panel.m_Stats.m_TextBoxDefence = Text(root, "Defence");
        m_panel.m_TextName = Text(root, "Name");
        m_panel.m_TextLevel = Text(root, "Level");
        m_toggles = [.. Enumerable.Range(0, 3).Select(i => Child(root, "Preset" + i).AddComponent<Toggle>())];
        // The panel gets its own array, but the Toggle objects are shared, so m_toggles shows what
        // the panel did to them.
        m_panel.m_Stats.m_togglePresetIndex = [.. m_toggles];
    }

    /// <summary>
    /// The call to Dispose at the end reaches the inherited method, because an explicit interface
    /// implementation cannot be called by its plain name. It therefore does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        CharacterManager.CharacterObjectDataList.Value = [];
        CharacterManager.SelectedCharacterIndex.Value = 0;
        StatusTemplates.Clear();
        m_tables.Dispose();
        Dispose();
    }

    private static SceneObject Child(SceneObject root, string name)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(root.Transform, false);
        return node;
    }

    private static Label Text(SceneObject root, string name)
    {
        var label = Child(root, name).AddComponent<Label>();
        label.Text = "unchanged";
        return label;
    }

    private static CharacterObjectData Select(int preset, float attack = 1_234_567, float defence = 890)
    {
        var data = CharacterModelKit.Data();
        data.Level = 42;
        data.SetPresetIndex(preset);
        // The ratings are stored per preset, attack first and defence second. The panel shows
        // these numbers as they are and does not work them out from stats.
        data.StatusExtraValues[preset] = [attack, defence];
        CharacterManager.CharacterObjectDataList.Value = [data];
        CharacterManager.SelectedCharacterIndex.Value = 0;
        return data;
    }

    private void Open()
    {
        m_panel.SceneObject.SetActive(true);
        // Activation alone is not enough for the tests: the frame step lets the panel's start work
        // run.
        Host.StepFrames(1);
    }

    [Fact]
    public void WithoutASelectedCharacterNothingChanges()
    {
        Open();
        // Handing over a record directly does not help while none is selected in the manager, so
        // the seed texts stay.
        m_panel.SetDataSource(CharacterModelKit.Data());
        Assert.Equal("unchanged", m_panel.m_Stats.m_TextBoxAttack!.Text);
        Assert.Equal("unchanged", m_panel.m_TextName!.Text);
    }

    [Fact]
    public void ThePanelShowsTheSelectedCharactersServerRatingsGroupedAndItsLevel()
    {
        Select(preset: 0);
        Open();
        Assert.Equal("1,234,567", m_panel.m_Stats.m_TextBoxAttack!.Text);
        Assert.Equal("890", m_panel.m_Stats.m_TextBoxDefence!.Text);
        Assert.Equal("LV42", m_panel.m_TextLevel!.Text);
        Assert.Equal("용사11", m_panel.m_TextName!.Text);
    }

    /// <summary>
    /// Preset 2 leaves all three toggles off, although a third toggle exists. Code that reads the
    /// toggles must not take "none on" to mean that no preset is selected.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(1, new[] { false, true, false })]
    [InlineData(2, new[] { false, false, false })]
    public void AtStartTheSelectedPresetsToggleIsOnExceptForTheLast(int preset, bool[] on)
    {
        Select(preset);
        Open();
        Assert.Equal(on, m_toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void ChoosingAPresetSwitchesItOnceAndTheSelectedOneDoesNothing()
    {
        var data = Select(preset: 1);
        Open();
        int refreshed = 0;
        void Count(int _, ParameterType __) => refreshed++;
        // A listener on the selected index counts refreshes, because switching a preset announces
        // itself there even though the index stays the same.
        CharacterManager.SelectedCharacterIndex.AddListenerDelegate(Count, false, ParameterType.None);

        // Preset 1 is already selected, so the handler leaves without announcing anything.
        m_panel.OnClick_SelectPreset(1);
        Assert.Equal(0, refreshed);

        // The toggle is switched on the way a tap would do it, but without its callbacks, so the
        // count comes from the explicit call below alone.
        m_toggles[0].SetIsOnWithoutNotify(true);
        m_panel.OnClick_SelectPreset(0);
        Assert.Equal(0, data.SelectItemEquipSetIndex);
        Assert.Equal(1, refreshed);
        // The selected index is static and outlives the test, so the listener has to come off
        // again.
        CharacterManager.SelectedCharacterIndex.RemoveListenerDelegate(Count);
    }
}
