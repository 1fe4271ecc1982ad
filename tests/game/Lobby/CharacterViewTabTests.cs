/*
 * Checks that a character tab shows the name and level of the selected character, follows a change
 * of selection, and stays blank when locked. Each tab is cloned from a small template; the
 * character list and selected index are static observable values, so writing them drives the tabs
 * and disposal puts them back.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Lobby;

public sealed class CharacterViewTabTests : EngineTest, IDisposable
{
    void IDisposable.Dispose()
    {
        CharacterManager.CharacterObjectDataList.Value = [];
        CharacterManager.SelectedCharacterIndex.Value = 0;
        Dispose();
    }

    private static UI_CharacterViewTab Make(bool locked)
    {
        var root = SceneObject.CreateTemplate("Tab", typeof(RectTransform), typeof(UIFrame));
        var tab = root.AddComponent<UI_CharacterViewTab>();
        foreach (var name in new[] { "Name", "Level" })
            SceneObject.CreateTemplate(name, typeof(RectTransform), typeof(Label)).Transform.SetParent(root.Transform, false);
        tab.m_uiCharName = root.Transform.Find("Name")!.SceneObject.GetComponent<Label>();
        tab.m_uiCharLevel = root.Transform.Find("Level")!.SceneObject.GetComponent<Label>();
        // The clone's label fields must point at its own children: the test reads different texts
        // from two tabs, which shared template labels could not give.
        var copy = EngineObject.Instantiate(root).GetComponent<UI_CharacterViewTab>()!;
        // The lock has to be set before the first frame is stepped, since that is when an unlocked
        // tab takes up the selection.
        if (locked)
            copy.SetLock();
        return copy;
    }

    [Fact]
    public void ATabFollowsTheSelectionUnlessLockedBeforeItStarts()
    {
        CharacterManager.CharacterObjectDataList.Value =
            [new CharacterObjectData { CharacterNick = "은빛바람", Level = 34 }, new CharacterObjectData { CharacterNick = "바위", Level = 7 }];
        // The selection is shared by the whole run and an earlier test may have moved it.
        CharacterManager.SelectedCharacterIndex.Value = 0;
        var following = Make(locked: false);
        var locked = Make(locked: true);
        Host.StepFrames(1);
        Assert.Equal("Lv 34", following.m_uiCharLevel!.Text);
        Assert.Equal("은빛바람", following.m_uiCharName!.Text);

        CharacterManager.SelectedCharacterIndex.Value = 1;
        Assert.Equal("바위", following.m_uiCharName.Text);
        Assert.Equal("", locked.m_uiCharName!.Text);

        // A null enemy blanks both labels, even on a tab that was following the selection.
        following.UpdateViewEnemy(null);
        Assert.Equal("", following.m_uiCharName.Text);
        Assert.Equal("", following.m_uiCharLevel.Text);
    }
}
