/*
 * Feeds server records to CharacterManager and checks the character data, the notifications and
 * the lookups that follow. The constructor loads a small level table and selects a realm, since
 * the records carry neither the user number nor the status rows. Tests fill the list through List
 * and Record, then read it back by position, character number or table index. The later tests
 * build data outside the list, from field, arena and public records, which differ in the identity
 * they pass on. Dispose puts the shared state back.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Actors;

/// <summary>The account's characters as the server's records fill them, and the lookups over them.</summary>
/// <remarks>The list, the account and the table folder are static and other tests use them too, so these run alone.</remarks>
[Collection(nameof(EngineTest))]
public sealed class CharacterManagerTests : IDisposable
{
    /// <summary>
    /// The level table has rows for this class at 4 and 5 and for the archer at 12, so records must
    /// use these levels unless a missing row is the point.
    /// </summary>
    private const uint Warrior = 1000110;
    private const uint Archer = 1000002;

    private readonly TableFolder m_tables = new();
    /// <summary>
    /// Read by the initialiser before the constructor replaces the realm, so Dispose can put back
    /// the one other tests left there.
    /// </summary>
    private readonly RealmInfo? m_realmBefore = UserDataStorage.AccountInfo.Value.SelectedRealm;

    public CharacterManagerTests()
    {
        TableHelper.WriteBinary(new List<CharacterStatusData>
        {
            Row(Warrior, 4), Row(Warrior, 5), Row(Archer, 12),
        });
        CharacterStatusDataTable.instance.LoadPool();
        // The user number 77 reaches listed characters from here, as their own records have no
        // such field filled.
        UserDataStorage.AccountInfo.Value.SelectedRealm = new RealmInfo { Index = 1, UserNumber = 77 };
        CharacterManager.SelectedCharacterIndex.Value = 0;
    }

    public void Dispose()
    {
        // A record list without entries empties the character list; the realm is then restored
        // before the table folder goes.
        CharacterManager.OnSN_InvenCharacter(new SC_InvenCharacter());
        CharacterManager.SelectedCharacterIndex.Value = 0;
        UserDataStorage.AccountInfo.Value.SelectedRealm = m_realmBefore;
        m_tables.Dispose();
    }

    private static CharacterStatusData Row(uint characterIndex, int level) => new() { Index = (int)characterIndex, Level = level };

    /// <summary>
    /// Most values differ from one another, so a field copied to the wrong place shows up. Two
    /// status presets are given while the character keeps three, which leaves the last one
    /// unfilled.
    /// </summary>
    private static InvenCharacter Record(long charNo, uint charIndex, int level, string nick) => new()
    {
        charNo = charNo,
        charIndex = charIndex,
        charNick = nick,
        pForm = [3, 4, 0, 0, 0],
        lv = level,
        exp = 1234,
        invenItemSize = 60,
        runeInvenSize = 30,
        statusArr =
        [
            new() { totalAttackPoint = 101.9f, totalDefencePoint = 55.5f, statArr = [1f, 2f] },
            new() { totalAttackPoint = 201f, totalDefencePoint = 66f, statArr = [3f] },
        ],
        charSkill = new CharSkill { freeSkillPoint = 4, skillPreset = new SkillPreset[3] },
        charItemSet = new CharItemSet { usedItemSetIndexArr = [7, 8, 9], itemIndexArr = [100, 101] },
        lastFieldMapIndex = 2001,
    };

    /// <summary>
    /// The handler trusts nCnt and not the array length, so the two are kept equal here. The count
    /// is a byte, which limits a list to 255 records.
    /// </summary>
    private static void List(params InvenCharacter[] records) =>
        CharacterManager.OnSN_InvenCharacter(new SC_InvenCharacter { nCnt = (byte)records.Length, pInvenCharacter = records });

    [Fact]
    public void TheAccountListBuildsEachCharacterFromItsRecordAndTellsTheListThenTheAccount()
    {
        var told = new List<string>();
        void ListChanged(List<CharacterObjectData> _, ParameterType __) => told.Add("list");
        void AccountChanged(AccountInformation _, ParameterType __) => told.Add("account");
        // Adding the listener does not call it at once: the expected list below holds just the two
        // calls made by the record.
        CharacterManager.CharacterObjectDataList.AddListenerDelegate(ListChanged, false, ParameterType.None);
        UserDataStorage.AccountInfo.AddListenerDelegate(AccountChanged, false, ParameterType.None);
        try
        {
            List(Record(501, Warrior, 4, "바람검"), Record(502, Archer, 12, "숲활"));
        }
        finally
        {
            // Both sources are static, so a listener left behind would keep being called in later
            // tests.
            CharacterManager.CharacterObjectDataList.RemoveListenerDelegate(ListChanged);
            UserDataStorage.AccountInfo.RemoveListenerDelegate(AccountChanged);
        }

        // The list is announced before the account, so a listener on the account already finds the
        // new characters.
        Assert.Equal(["list", "account"], told);
        var warrior = CharacterManager.GetSelectedCharacterObjectData()!;
        Assert.Equal((77L, 501L, "바람검", 4, 4), (warrior.UserNumber, warrior.CharacterNumber, warrior.CharacterNick, warrior.Level, warrior.LevelFromServer));
        // Experience arrives as a whole number and is held as a float; honor is absent from the
        // record and stays 0.
        Assert.Equal(((int)Warrior, 1234f, 2001u, 0L), (warrior.CharacterTableIndex, warrior.Exp.Value, warrior.LastFieldMapIndex, warrior.Honor));
        Assert.Equal(4, warrior.SkillInfo.freeSkillPoint);
        // The record's usedItemSetIndexArr goes to SelectedSetIndices, while UsedSetIndices stays
        // empty in spite of the similar name.
        Assert.Equal([7u, 8u, 9u], warrior.ItemSetInfo.SelectedSetIndices);
        Assert.Equal([100u, 101u], warrior.ItemSetInfo.UsedItemIndices);
        Assert.Empty(warrior.ItemSetInfo.UsedSetIndices);
        // One server list per preset the record brings, each with its total attack then defence.
        Assert.Equal([[1f, 2f], [3f], null], warrior.StatusValues);
        // The preset the record lacks is null and not an empty list, so readers have to check
        // before indexing.
        Assert.Equal([[101.9f, 55.5f], [201f, 66f], null], warrior.StatusExtraValues);
        // The first form byte is the face and the second the hair.
        Assert.Equal([3, 4], new[] { warrior.GetForm(E_CHARACTER_FORM.FACE), warrior.GetForm(E_CHARACTER_FORM.HAIR) });
        Assert.Equal(12, CharacterManager.GetCharacterObjectDataByIndex(1)!.Level);
    }

    [Fact]
    public void OnlyTheCountedRecordsAreTakenAndANewListReplacesTheOld()
    {
        List(Record(501, Warrior, 4, "a"), Record(502, Archer, 12, "b"));
        // The array carries two records but the count says one, so 602 is ignored; 501 and 502
        // from the list before are gone as well.
        CharacterManager.OnSN_InvenCharacter(new SC_InvenCharacter { nCnt = 1, pInvenCharacter = [Record(601, Archer, 12, "c"), Record(602, Warrior, 5, "d")] });
        Assert.Equal([601L], CharacterManager.CharacterObjectDataList.Value.Select(c => c.CharacterNumber));

        CharacterManager.SelectedCharacterIndex.Value = 0;
        // An emptied list leaves the selected index at 0, which now points at nothing, so the
        // selected character is null.
        List();
        Assert.Empty(CharacterManager.CharacterObjectDataList.Value);
        Assert.Null(CharacterManager.GetSelectedCharacterObjectData());
        Assert.Equal(0, CharacterManager.SelectedCharacterIndex.Value);
    }

    [Fact]
    public void ABoughtCharacterJoinsTheListIsSelectedCountsAsBoughtInTheRealmAndBringsItsInventorySizes()
    {
        // One character is already there, so the bought one lands at position 1 and the selection
        // has to move to it.
        List(Record(501, Warrior, 4, "a"));
        int selectTold = 0;
        void SelectChanged(CharacterSelectInformation _, ParameterType __) => selectTold++;
        UserDataStorage.CharacterSelectInfo.AddListenerDelegate(SelectChanged, false, ParameterType.None);
        try
        {
            CharacterManager.OnSA_CharacterBuy(new SC_CharacterBuy { result = E_RESULT.SUCCESSED, invenCharacter = Record(502, Archer, 12, "새내기") });
        }
        finally
        {
            UserDataStorage.CharacterSelectInfo.RemoveListenerDelegate(SelectChanged);
        }
        Assert.Equal(1, CharacterManager.SelectedCharacterIndex.Value);
        Assert.Equal("새내기", CharacterManager.GetSelectedCharacterObjectData()!.CharacterNick);
        // The realm was created without bought characters, so this list holds the new one alone;
        // it stores the table index, not the character number.
        Assert.Equal([Archer], UserDataStorage.AccountInfo.Value.SelectedRealm!.BoughtCharacterIndices);
        Assert.Equal(1, selectTold);
        var bag = UserDataStorage.ItemInventoryInfo.Value.GetInventory(502);
        // The sizes 60 and 30 come with the bought record, so the new character's inventory is
        // usable without a separate message.
        Assert.Equal((60, 30), (bag.InventorySize_Item, bag.InventorySize_Rune));
    }

    [Fact]
    public void LookupsFindTheFirstMatchAndAnswerNothingWhenNoneMatches()
    {
        // Two archers at the same level make the lookup by table index ambiguous; it must answer
        // the first, 502.
        List(Record(501, Warrior, 4, "a"), Record(502, Archer, 12, "b"), Record(503, Archer, 12, "c"));
        var archer = CharacterManager.GetCharacterObjectDataByIndex(1)!;
        Assert.Same(archer, CharacterManager.GetCharacterObjectDataByCharacterNumber(502));
        Assert.Same(archer, CharacterManager.GetChracterObjectDataByCharacterIndex((int)Archer));
        Assert.Equal(1, CharacterManager.GetCharacterIndex(archer));
        Assert.Equal(2, CharacterManager.IndexAtCharacterObjectDataCharacterNumber(503));
        Assert.Equal(12, CharacterManager.GetCharacterTopLevel());

        // Positions just outside both ends, -1 and 3 for a list of three, give null instead of
        // throwing.
        Assert.Null(CharacterManager.GetCharacterObjectDataByIndex(-1));
        Assert.Null(CharacterManager.GetCharacterObjectDataByIndex(3));
        Assert.Null(CharacterManager.GetCharacterObjectDataByCharacterNumber(999));
        // A data object that was never listed has no position, which is told as -1.
        Assert.Equal(-1, CharacterManager.GetCharacterIndex(new CharacterObjectData()));
        Assert.Equal(-1, CharacterManager.IndexAtCharacterObjectDataCharacterNumber(999));
        // No owner is told as 0 here, not as -1 like the position lookups.
        Assert.Equal(0, CharacterManager.GetCharacterNumberWhoEquipItem(42));
        // The data for 501 exists, but no character has been created in the scene for it.
        Assert.Null(CharacterManager.GetCharacterObject(501));
    }

    [Fact]
    public void TheTopLevelIsAtLeastOneWhenNoCharacterHasALevel()
    {
        // No status row exists for level 99, so the character's level stays 0 although the server
        // sent 99. The top level then falls back to its minimum of 1.
        List(Record(501, Warrior, 99, "a"));
        Assert.Equal(0, CharacterManager.GetSelectedCharacterObjectData()!.Level);
        Assert.Equal(1, CharacterManager.GetCharacterTopLevel());
    }

    [Fact]
    public void APlayerMetInAFieldTakesItsNameNumberAndTitleFromTheDetail()
    {
        // The field record has no nickname of its own here, so the name shown comes from the
        // player's userNick.
        var data = CharacterManager.CreateCharacterObjectData(new PlayerActorInfo
        {
            userNo = 9, userNick = "이웃", currTitleIdx = 3,
            character = new FieldCharacter { charNo = 801, dwCharacterIndex = Archer, nLv = 12, i64Exp = 50 },
        });
        Assert.Equal((9L, "이웃", 3, 801L, 12, 50f), (data.UserNumber, data.CharacterNick, data.TitleIndex, data.CharacterNumber, data.Level, data.Exp.Value));
        // A field record without forms gets five zero bytes.
        Assert.Equal(new byte[5], data.GetForms());
    }

    [Fact]
    public void AnArenaOpponentScoresFromTheBaseRankScoreAndKeepsItsPublicStatus()
    {
        // The base score is stored as text in the config table and has to be loaded before the
        // opponent is built, because it is added to the match score: 1000 + 250 = 1250.
        TableHelper.WriteBinary(new List<CommonConfigData> { new() { Key = CharacterManager.ARENA_BASE_RANK_SCORE, RawValue = "1000" } });
        Singleton<CommonConfigDataTable>.instance.LoadPool();
        var data = CharacterManager.CreateCharacterObjectData(new ArenaCharMatchChar
        {
            userNo = 12, matchScore = 250,
            publicCharacter = new PublicCharacter
            {
                charNo = 901, charIndex = Warrior, charNick = "검투사", form = [2, 5], lv = 5, rptlv = 3,
                statusPresetArr = [new() { totalAttackPoint = 10, totalDefencePoint = 20, statArr = [4f] }],
                equipPresetArr = [new() { snArr = new long[8] }], itemList = [],
            },
        });
        // The name and number come from the public character inside, the user number from the
        // match record around it.
        Assert.Equal((12L, 901L, "검투사", 1250, 3, 5), (data.UserNumber, data.CharacterNumber, data.CharacterNick, data.MatchScore, data.ReputationLevel, data.Level));
        Assert.Equal([2, 5], new[] { data.GetForm(E_CHARACTER_FORM.FACE), data.GetForm(E_CHARACTER_FORM.HAIR) });
        // One preset is given, so the other two stay null; its whole-number totals 10 and 20 are
        // held as floats.
        Assert.Equal([[4f], null, null], data.StatusValues);
        Assert.Equal([[10f, 20f], null, null], data.StatusExtraValues);
        Assert.Equal(0, data.GetPresetIndex());
    }

    [Fact]
    public void APublicCharacterHasNoOwnerNameOrNumber()
    {
        // The record does carry a number and a name, but this overload leaves both at their
        // defaults and takes over the level. A caller needing the identity must set it itself, as
        // the data built for an arena opponent has it.
        var data = CharacterManager.CreateCharacterObjectData(new PublicCharacter { charNo = 901, charIndex = Warrior, charNick = "남", form = [1, 1], lv = 4 });
        Assert.Equal((0L, "", 0L, 4), (data.UserNumber, data.CharacterNick, data.CharacterNumber, data.Level));
    }
}
