/*
 * Drives the set-effect view on a small world of five pieces, two sets and one group. The
 * constructor writes those tables and loads the pools, Own writes the owned pieces and the applied
 * set into the archer's data, and List builds the view with its widgets and steps the host until
 * it has filled itself. Own has to come before List, or be followed by UpdateView, because it
 * changes the data alone. The last test follows the whole path from the button through the request
 * lock and the server's answer to the notice.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Items;
using Ostrel.Tests.Net;
using Ostrel.Tests.UI;
using Share;
using static Ostrel.Tests.Items.Ui.ItemUiParts;

namespace Ostrel.Tests.Progression;

/// <summary>
/// The set-effect list of the archer: which bonus lines light up for the pieces owned, when the select button shows,
/// which set it starts on, and the request and notice of applying a set.
/// </summary>
public sealed class SetEffectListTests : TrafficFixture, IDisposable
{
    private const int Forest = 7, Storm = 8;
    /// <summary>
    /// The order matters: the position sets each piece's equipment slot, and Own takes pieces from
    /// the front.
    /// </summary>
    private static readonly int[] Pieces = [210001, 210002, 210003, 210004, 210005];

    private readonly ItemWorld m_world;

    public SetEffectListTests()
    {
        m_world = new ItemWorld();
        // All five pieces refer to Forest and none to Storm, so Storm stays without an owned piece
        // whatever Own is given.
        TableHelper.WriteBinary(Pieces.Select((index, i) => new ItemData
        {
            Index = index, ItemName = "숲 " + i, Type = E_ITEM_TYPE.EQUIP, SubType = E_ITEM_SUB_TYPE.EQUIP_TOP + i, grade = 3,
            refUsingCharacterClassIndex = ItemWorld.Archer, refSetItemIndex = Forest,
        }).ToList());
        // The pool is filled from the table written just above, so the write has to come first;
        // the set tables below follow the same order.
        ItemDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<ItemSetData>
        {
            new() { Index = Forest, ItemSetName = "숲지기", StatusIndex01 = 1, StatusValue01 = 40, StatusIndex02 = 8, StatusValue02 = 25, StatusIndex03 = 16, StatusValue03 = 300 },
            new() { Index = Storm, ItemSetName = "폭풍", StatusIndex01 = 1, StatusValue01 = 90 },
        });
        // The group fills two columns and leaves the rest at 0.
        TableHelper.WriteBinary(new List<ItemSetGroupData> { new() { Index = 3, Name = "숲의 수집", CharacterIndex = ItemWorld.Archer, SetIndex01 = Forest, SetIndex02 = Storm } });
        ItemSetDataTable.instance.LoadPool();
        SkillModel.m_Model.m_SelectedPresetType = E_PRESET_TYPE.EXPLORATION;
        // The notice is opened from this resource path when the answer to an apply request
        // arrives, so its layout must be registered beforehand.
        BuiltInResources.Register("UI/Prefab/UI_ChangedSetEffect", NoticeLayout());
    }

    void IDisposable.Dispose()
    {
        // The apply test takes this lock, which belongs to the packet type and not to a test
        // object, so one left closed would carry over into the next test.
        PacketLock<CS_CharacterSetUsedItemSet>.Unlock();
        m_world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Builds the least the notice needs: a label, which the apply test reads, and a button, both
    /// assigned to the component's fields by hand.
    /// </summary>
    private static SceneObject NoticeLayout()
    {
        var layout = UIRoot.Layout<UI_ChangedSetEffect>("UI_ChangedSetEffect");
        var notice = layout.GetComponent<UI_ChangedSetEffect>()!;
        var text = new SceneObject("Text", typeof(RectTransform), typeof(Label));
        text.Transform.SetParent(layout.Transform, false);
        notice.m_Text = text.GetComponent<Label>();
        var button = new SceneObject("Button", typeof(RectTransform), typeof(Button));
        button.Transform.SetParent(layout.Transform, false);
        notice.m_Button = button.GetComponent<Button>();
        return layout;
    }

    /// <summary>
    /// Replaces the owned pieces with the first count of them and puts the applied set in the first
    /// of three entries, the one the exploration preset's answer writes. An applied value of 0
    /// means no set.
    /// </summary>
    private static void Own(int count, uint applied = 0)
    {
        var sets = ItemWorld.ArcherData.ItemSetInfo;
        sets.UsedItemIndices.Clear();
        sets.UsedItemIndices.AddRange(Pieces.Take(count).Select(index => (uint)index));
        sets.SelectedSetIndices.Clear();
        sets.SelectedSetIndices.AddRange([applied, 0, 0]);
    }

    private UI_PictorialBookEffect_List List()
    {
        // The arrays for names, icons and worn marks are filled by hand, one widget for each
        // piece, before the frames in which the view first draws itself.
        var list = Build<UI_PictorialBookEffect_List>("SetEffect");
        for (int i = 0; i < UI_PictorialBookEffect_List.SET_PIECE_COUNT; i++)
        {
            list.m_TextSetItemNames[i] = Build<Label>("Piece" + i);
            list.m_SetItemIcons[i] = Build<Image>("Icon" + i);
            list.m_SetItemWearCheck[i] = new SceneObject("Worn" + i, typeof(RectTransform));
        }
        Host.StepFrames(2);
        return list;
    }

    private static string[] Lines(Label? text) => text!.Text.Split('\n');

    public static TheoryData<int, bool[]> Owned => new()
    {
        { 2, [false, false, false] },
        { 3, [true, false, false] },
        { 4, [true, true, false] },
        { 5, [true, true, true] },
    };

    [Theory]
    [MemberData(nameof(Owned))]
    public void EachBonusLineLightsUpFromItsNumberOfOwnedPieces(int owned, bool[] lit)
    {
        Own(owned);
        var list = List();
        string on = ItemDataTable.GetGradeColorHexString_On();
        // A lit line is recognised by the colour tag it opens with, one flag per line. With three
        // pieces owned the flags read true, false, false.
        Assert.Equal(lit, Lines(list.m_TextSetOptionNames).Select(line => line.StartsWith($"<color={on}>", StringComparison.Ordinal)));
        Assert.Equal(lit, Lines(list.m_TextSetOptionValues).Select(line => line.StartsWith($"<color={on}>", StringComparison.Ordinal)));
        Assert.Equal(["[3부위 획득] Attack", "[4부위 획득] Defence", "[5부위 획득] HP"], Lines(list.m_TextSetOptionNames).Select(Plain));
        Assert.Equal(["+ 40", "+ 25", "+ 300"], Lines(list.m_TextSetOptionValues).Select(Plain));
        // Pieces are owned from the front, so the first marks are on and the rest off. The select
        // button appears at three pieces, when the first bonus line lights up.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < owned), list.m_SetItemWearCheck.Select(mark => mark!.ActiveSelf));
        Assert.Equal(owned >= 3, Shown(list.m_ButtonSelect));
    }

    /// <summary>A group's unused columns hold set 0, which also means that nothing is applied: they never read as applied.</summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, Forest, false)]
    [InlineData(Forest, 0, false)]
    [InlineData(Forest, Storm, false)]
    [InlineData(Forest, Forest, true)]
    public void OnlyTheAppliedSetOfAGroupIsMarkedApplied(int column, int applied, bool marked)
    {
        // The column argument is the set index the column holds, not its position, so Forest is
        // passed as 7.
        var group = new ItemSetGroupData { Index = 3, CharacterIndex = ItemWorld.Archer, SetIndex01 = Forest };
        Assert.Equal(marked, UI_PictorialBookEffect_ListItem.BuildEntry(group, column, 3, applied, -1, ItemWorld.ArcherData).SetItem_Applied);
    }

    /// <summary>
    /// Strips the markup, so that a coloured "+ 40" compares equal to the bare text whether it is
    /// lit or not.
    /// </summary>
    private static string Plain(string line) => System.Text.RegularExpressions.Regex.Replace(line, "<[^>]+>", "");

    [Fact]
    public void WithoutAnAppliedSetTheListStartsOnTheFirstGroupsGradeThreeSetAndAnAppliedSetHidesTheButton()
    {
        Own(4);
        var list = List();
        Assert.Equal(Forest, list.m_SelectedItemSetIndex);
        Assert.Equal($"<color={ItemDataTable.GetGradeColorHexString(3)}>[{ItemDataTable.GetGradeText(3)}] 숲지기</color>", list.m_TextSetName!.Text);

        // Four pieces are still owned, which would show the button; it goes because the set on
        // view is now the applied one.
        Own(4, applied: Forest);
        list.UpdateView();
        Assert.Equal(Forest, list.m_SelectedItemSetIndex);
        Assert.False(Shown(list.m_ButtonSelect));

        // The group's other set has one bonus and no piece owned: its other lines name nothing, and there is no button.
        list.lst_Click(Storm);
        Assert.Equal(Storm, list.m_SelectedItemSetIndex);
        Assert.Equal(["[3부위 획득] Attack", "[4부위 획득] ", "[5부위 획득] "], Lines(list.m_TextSetOptionNames).Select(Plain));
        Assert.False(Shown(list.m_ButtonSelect));
        // Set 0 stands for no set, and the name and bonus texts are hidden rather than left with
        // Storm's lines.
        list.UpdateView_SelectedItemInfo(0);
        Assert.False(Shown(list.m_TextSetName));
        Assert.False(Shown(list.m_TextSetOptionNames));
    }

    [Fact]
    public void ApplyingASetAsksOnceAndItsAnswerShowsTheNoticeThatGoesByItself()
    {
        var session = OpenGameSession();
        Own(4);
        var list = List();
        list.btnSelect_Click();
        // The press alone takes the lock and leaves the applied set at 0; the change comes with
        // the answer below.
        Assert.True(PacketLock<CS_CharacterSetUsedItemSet>.IsLock);
        Receive(session, new SC_CharacterSetUsedItemSet
        {
            eResult = E_RESULT.SUCCESSED, charNo = ItemWorld.ArcherNo, skillPresetType = E_PRESET_TYPE.EXPLORATION, currentItemSetIndex = Forest,
            statusData = new StatusList { statArr = [] },
        });
        // Own left this entry at 0, so the 7 found here was written by the answer.
        Assert.Equal(Forest, (int)ItemWorld.ArcherData.ItemSetInfo.SelectedSetIndices[0]);
        Assert.False(Shown(list.m_ButtonSelect));
        var notice = Ui.Get<UI_ChangedSetEffect>();
        Assert.True(notice.IsAlive());
        // The notice counts owned pieces against the whole set: four of five.
        Assert.Equal("숲지기[4/5]", notice!.m_Text!.Text);
        // The notice is still there after 2.0 seconds and gone after 2.7, so its lifetime ends
        // between those two points without a press.
        Host.RunFor(2.0f);
        Assert.True(Ui.Get<UI_ChangedSetEffect>().IsAlive());
        Host.RunFor(0.7f);
        Assert.False(Ui.Get<UI_ChangedSetEffect>().IsAlive());
    }
}
