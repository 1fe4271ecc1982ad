/*
 * Drives the cheat pages the way a user does: pick an entry, fill in the text, confirm, then read
 * the message box that answers. The theories hand an entry, a text and the expected message to
 * Confirm, where a null message means that confirming opened no box. Confirm removes earlier boxes
 * first, so an answer belongs to the case at hand. The last two tests wire up page parts by hand
 * and call the click handlers directly.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.App;

public class CheatPageTests : SessionFixture
{
    private readonly ShownBoxes m_boxes;

    public CheatPageTests()
    {
        // The test runner builds a new instance for each case, so the box watcher and the empty
        // level table are set up again before every one.
        m_boxes = new ShownBoxes();
        // The character page asks the level table for the highest level; without rows it knows none.
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<CharacterLevelData>());
    }

    /// <summary>
    /// Takes the last text in the list of open boxes, so a newer message wins over one still open;
    /// with no box open the result is null.
    /// </summary>
    private string? Told() => m_boxes.Open().Select(b => b.Text).LastOrDefault();

    /// <summary>
    /// Builds a bare page on its own object, with no child widgets attached. A test that depends on
    /// input rows, buttons or fields has to assign them itself.
    /// </summary>
    private static T Page<T>() where T : Component => new SceneObject(typeof(T).Name, typeof(RectTransform)).AddComponent<T>();

    private string? Confirm<T>(T page, int entry, string text) where T : UI_Cheat_InputPage
    {
        // Boxes are destroyed at once rather than at the end of a frame, because Told is read
        // below without stepping one and would otherwise still find an old message.
        foreach (var box in SceneObject.FindComponents<UI_NMessageBox>())
            EngineObject.DestroyImmediate(box.SceneObject);
        // The choice has to come before the text: choosing an entry empties m_cmd, so the other
        // order would confirm an empty input.
        page.OnClickChoiceToggle(entry);
        page.m_cmd = text;
        page.OnClickConfirm();
        return Told();
    }

    [Theory]
    [InlineData(UI_Cheat_Character.E_TOGGLE_TYPE.LEVEL, "", "입력을 해주세요.")]
    [InlineData(UI_Cheat_Character.E_TOGGLE_TYPE.LEVEL, "열", "입력이 올바르지 않습니다.")]
    // Without a level table every level lies above the highest one.
    [InlineData(UI_Cheat_Character.E_TOGGLE_TYPE.LEVEL, "20", "입력이 올바르지 않습니다.")]
    [InlineData(UI_Cheat_Character.E_TOGGLE_TYPE.EXP_ADD, "5", "입력이 올바르지 않습니다.")]
    [InlineData(UI_Cheat_Character.E_TOGGLE_TYPE.VIGOL_REDUCE, "5", null)]
    public void TheCharacterPageRefusesWhatItCannotSend(UI_Cheat_Character.E_TOGGLE_TYPE entry, string text, string? told)
    {
        Assert.Equal(told, Confirm(Page<UI_Cheat_Character>(), (int)entry, text));
    }

    /// <summary>
    /// A ticket's first number is refused at 0 and at 10 but passes at 3, and an item needs both an
    /// index and a count. The coin case, 12345678901, is larger than an int can hold (2147483647)
    /// and must still pass, while 1.5 is refused because it is not whole. Resetting items passes
    /// with no text at all.
    /// </summary>
    [Theory]
    [InlineData(UI_Cheat_Gold_Item.E_TOGGLE_TYPE.TICKET, "3 20160722", null)]
    [InlineData(UI_Cheat_Gold_Item.E_TOGGLE_TYPE.TICKET, "0 5", "입력이 올바르지 않습니다. EX) 3 20160722")]
    [InlineData(UI_Cheat_Gold_Item.E_TOGGLE_TYPE.TICKET, "10 5", "입력이 올바르지 않습니다. EX) 3 20160722")]
    [InlineData(UI_Cheat_Gold_Item.E_TOGGLE_TYPE.TICKET, "", "입력이 올바르지 않습니다. EX) 3 20160722")]
    [InlineData(UI_Cheat_Gold_Item.E_TOGGLE_TYPE.ITEM_ADD, "3022514 1", null)]
    [InlineData(UI_Cheat_Gold_Item.E_TOGGLE_TYPE.ITEM_ADD, "3022514", "입력이 올바르지 않습니다. EX) 3022514 1")]
    [InlineData(UI_Cheat_Gold_Item.E_TOGGLE_TYPE.COIN, "12345678901", null)]
    [InlineData(UI_Cheat_Gold_Item.E_TOGGLE_TYPE.HONOR, "1.5", "입력이 올바르지 않습니다.")]
    [InlineData(UI_Cheat_Gold_Item.E_TOGGLE_TYPE.ITEM_RESET, "", null)]
    public void TheMoneyPageChecksNumbersTicketsAndItems(UI_Cheat_Gold_Item.E_TOGGLE_TYPE entry, string text, string? told)
    {
        Assert.Equal(told, Confirm(Page<UI_Cheat_Gold_Item>(), (int)entry, text));
    }

    /// <summary>
    /// A date needs eight digits, so 2016072 with seven is refused, and so is a three-digit count
    /// such as 123. EVENT_COUNT wants three parts where MONTH_COUNT wants two, which makes "3
    /// 20160720" right for one and wrong for the other. An empty text gets its own message instead
    /// of the example.
    /// </summary>
    [Theory]
    [InlineData(UI_Cheat_Event.E_TOGGLE_TYPE.MONTH_COUNT, "", "입력을 해주세요.")]
    [InlineData(UI_Cheat_Event.E_TOGGLE_TYPE.MONTH_COUNT, "3 20160720", null)]
    [InlineData(UI_Cheat_Event.E_TOGGLE_TYPE.MONTH_COUNT, "3 2016072", "입력이 올바르지 않습니다. EX) 3 20160720")]
    [InlineData(UI_Cheat_Event.E_TOGGLE_TYPE.MONTH_COUNT, "123 20160720", "입력이 올바르지 않습니다. EX) 3 20160720")]
    [InlineData(UI_Cheat_Event.E_TOGGLE_TYPE.EVENT_COUNT, "3 3 20160720", null)]
    [InlineData(UI_Cheat_Event.E_TOGGLE_TYPE.EVENT_COUNT, "3 20160720", "입력이 올바르지 않습니다. EX) 3 3 20160720")]
    [InlineData(UI_Cheat_Event.E_TOGGLE_TYPE.MONTH_TYPE, "2", null)]
    [InlineData(UI_Cheat_Event.E_TOGGLE_TYPE.MONTH_TYPE, "3", "입력이 올바르지 않습니다.")]
    public void TheEventPageChecksCountsAndDates(UI_Cheat_Event.E_TOGGLE_TYPE entry, string text, string? told)
    {
        Assert.Equal(told, Confirm(Page<UI_Cheat_Event>(), (int)entry, text));
    }

    /// <summary>
    /// The two clear entries read a number from the text, whereas the reset entry goes through with
    /// an empty one.
    /// </summary>
    [Theory]
    [InlineData(UI_Cheat_Quest_Achieve.E_TOGGLE_TYPE.MISSION_CLEAR, "다섯", "입력이 올바르지 않습니다.")]
    [InlineData(UI_Cheat_Quest_Achieve.E_TOGGLE_TYPE.QUEST_CLEAR, "1001", null)]
    [InlineData(UI_Cheat_Quest_Achieve.E_TOGGLE_TYPE.ACHIEVE_RESET, "", null)]
    public void TheQuestPageNeedsANumberOnlyToClear(UI_Cheat_Quest_Achieve.E_TOGGLE_TYPE entry, string text, string? told)
    {
        Assert.Equal(told, Confirm(Page<UI_Cheat_Quest_Achieve>(), (int)entry, text));
    }

    [Fact]
    public void ChoosingAnEntryForgetsTheTextAndShowsOnlyItsInputAndButton()
    {
        var page = Page<UI_Cheat_Gold_Item>();
        // Rows and buttons share the entry's index, so entry 1 should leave only the middle one of
        // each active.
        var rows = Enumerable.Range(0, 3).Select(i => new SceneObject("Row" + i)).ToArray();
        var applies = Enumerable.Range(0, 3).Select(i => new SceneObject("Apply" + i)).ToArray();
        page.m_inputFieldList = rows;
        page.m_applyBtn = applies;
        // A leftover text from the previous entry; if it survived the choice it could be confirmed
        // for the wrong entry.
        page.m_cmd = "5";
        page.OnClickChoiceToggle(1);
        Assert.Equal("", page.m_cmd);
        Assert.Equal(UI_Cheat_Gold_Item.E_TOGGLE_TYPE.USER_CASH, page.m_toggleType);
        Assert.Equal([false, true, false], rows.Select(r => r.ActiveSelf));
        Assert.Equal([false, true, false], applies.Select(r => r.ActiveSelf));
    }

    [Fact]
    public void TheContentsPageMovesOnlyToAnExistingFieldAndClearsNoDungeonOutsideOne()
    {
        // The manager has to exist for its sent flag to be read after the dungeon clear at the
        // end.
        var cheats = new SceneObject("Cheats").AddComponent<CheatManager>();
        var page = Page<UI_Cheat_Contents>();
        page.m_mapIndexInput = new SceneObject("Map", typeof(RectTransform)).AddComponent<InputField>();
        // The two inputs fail at different checks: this one is not a number at all, while 1201
        // reads as a number but names no existing map, so the messages differ.
        page.m_mapIndexInput.Text = "필드";
        page.OnClickMoveMapBtn();
        Assert.Equal("올바르지 않은 입력입니다.", Told());
        page.m_mapIndexInput.Text = "1201";
        page.OnClickMoveMapBtn();
        Assert.Equal("입력한 mapIndex는 존재하지 않습니다.", Told());

        // No dungeon is entered in this test, so the click must leave the sent flag false.
        page.OnClickDungeonClear();
        Assert.False(cheats.m_DungeonClearSent);
    }
}
