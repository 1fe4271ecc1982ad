/*
 * Runs the startup load of the game tables against files written by the tests themselves.
 * WriteStartupTables lays down a full set of tables, a test may overwrite single ones, and
 * TableHelper.LoadPool then fills the table singletons that the assertions read. Those singletons
 * outlive a load, so several tests load twice to see what is replaced, kept or rebuilt. The
 * remaining tests build rows directly and check how setting values, easings and colours are
 * converted.
 */
using System.Globalization;
using Hearth;
using Hearth.Tweening;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Data;

/// <summary>
/// The tests share static tables and singletons; xUnit does not run the tests of one collection in
/// parallel, so no other test in it can rewrite them halfway through.
/// </summary>
[Collection(TableCollection.Name)]
public class StartupTablesTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own TableFolder and
    /// disposes it at the end.
    /// </summary>
    private readonly TableFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// Empty tables are written too, because a missing file can end the load with an exception.
    /// Calling this again overwrites every table listed here, so rows special to one test must be
    /// written after it and before LoadPool.
    /// </summary>
    private static void WriteStartupTables(string greeting)
    {
        TableHelper.WriteBinary(new List<ErrorMessageData> { new() { ID = 1, Description = "성공했습니다." } });
        // Broken holds text that is no number, for the test of failing conversions.
        TableHelper.WriteBinary(new List<ClientConfigData>
        {
            new() { Key = "PvpMinDistance", RawValue = "12" },
            new() { Key = "CamShakeRatio", RawValue = "0.5" },
            new() { Key = "Broken", RawValue = "abc" },
        });
        // On, Off and Yes probe how text is read as a boolean, and Word how non-numeric text is
        // read as an integer.
        TableHelper.WriteBinary(new List<CommonConfigData>
        {
            new() { Key = "QuestDailyLevel", RawValue = "20" },
            new() { Key = "Word", RawValue = "abc" },
            new() { Key = "On", RawValue = "1" },
            new() { Key = "Off", RawValue = "FALSE" },
            new() { Key = "Yes", RawValue = "yes" },
        });
        TableHelper.WriteBinary(new List<MemoryUIReferenceData>());
        TableHelper.WriteBinary(new List<RealmData>());
        TableHelper.WriteBinary(new List<CharacterDataRecord>());
        TableHelper.WriteBinary(new List<CharacterStatusData>());
        TableHelper.WriteBinary(new List<StatusData>());
        TableHelper.WriteBinary(new List<AirborneData>());
        TableHelper.WriteBinary(new List<EffectExpressionData>());
        TableHelper.WriteBinary(new List<EffectAttachData>());
        TableHelper.WriteBinary(new List<EffectData>());
        TableHelper.WriteBinary(new List<Skill>());
        TableHelper.WriteBinary(new List<SkillTrigger>());
        TableHelper.WriteBinary(new List<SkillTriggerFunc>());
        TableHelper.WriteBinary(new List<SkillTriggerSound>());
        TableHelper.WriteBinary(new List<SkillTriggerEffect>());
        TableHelper.WriteBinary(new List<SkillLevelData>());
        TableHelper.WriteBinary(new List<SkillPassive>());
        TableHelper.WriteBinary(new List<SkillPassiveLevelData>());
        TableHelper.WriteBinary(new List<ItemOptionData>());
        TableHelper.WriteBinary(new List<ItemData>());
        TableHelper.WriteBinary(new List<ItemSetData>());
        TableHelper.WriteBinary(new List<ItemSetGroupData>());
        TableHelper.WriteBinary(new List<ItemLevelData>());
        TableHelper.WriteBinary(new List<ItemGrowCostData>());
        TableHelper.WriteBinary(new List<ItemLevelUpCostData>());
        TableHelper.WriteBinary(new List<ItemLevelUpCostAddData>());
        TableHelper.WriteBinary(new List<BuffData>());
        TableHelper.WriteBinary(new List<CustomizeData>());
        TableHelper.WriteBinary(new List<CharacterCreateCostData>());
        TableHelper.WriteBinary(new List<RewardPackageData>());
        TableHelper.WriteBinary(new List<RewardPackageShowData>());
        TableHelper.WriteBinary(new List<RewardRandomData>());
        TableHelper.WriteBinary(new List<RewardRandomSetData>());
        TableHelper.WriteBinary(new List<RewardCharacterItemData>());
        TableHelper.WriteBinary(new List<EmoticonData>());
        TableHelper.WriteBinary(new List<PartyRuleData>());
        TableHelper.WriteBinary(new List<IndunRuleData>());
        TableHelper.WriteBinary(new List<IndunAccrueRewardData>());
        TableHelper.WriteBinary(new List<VigorConditionData>());
        TableHelper.WriteBinary(new List<VigorResetData>());
        TableHelper.WriteBinary(new List<RuneSet>());
        TableHelper.WriteBinary(new List<RuneRelic>());
        TableHelper.WriteBinary(new List<RuneOption>());
        TableHelper.WriteBinary(new List<RuneReinforce>());
        TableHelper.WriteBinary(new List<RuneReleaseCost>());
        TableHelper.WriteBinary(new List<TutorialData>());
        TableHelper.WriteBinary(new List<TutorialEventData>());
        TableHelper.WriteBinary(new List<TutorialEventInputMaskData>());
        TableHelper.WriteBinary(new List<ArenaSeasonData>());
        TableHelper.WriteBinary(new List<ArenaSeasonLeagueData>());
        TableHelper.WriteBinary(new List<ArenaSeasonRewardData>());
        TableHelper.WriteBinary(new List<PkMessageData>());
        TableHelper.WriteBinary(new List<RankData>());
        TableHelper.WriteBinary(new List<RankRewardData>());
        TableHelper.WriteBinary(new List<ConflictData>());
        TableHelper.WriteBinary(new List<CharacterTitleData>());
        TableHelper.WriteBinary(new List<WikiData>());
        TableHelper.WriteBinary(new List<WikiSkillData>());
        TableHelper.WriteBinary(new List<MovieSceneData>());
        TableHelper.WriteBinary(new List<MovieSceneEventData>());
        TableHelper.WriteBinary(new List<FieldPointRawData>());
        TableHelper.WriteBinary(new List<BotData>());
        TableHelper.WriteBinary(new List<UserAppearanceMonsterData>());
        TableHelper.WriteBinary(new List<MobMessageData>());
        TableHelper.WriteBinary(new List<ClientConfigMobileModelData> { new("default", 2, 2, 3, 50, 1280, 960, 720), new(), new("phone", 2, 2, 3, 50, 1280, 960, 720) });
        // Row 100 takes the caller's greeting, which makes successive loads distinguishable; row
        // 101 mixes a particle that the load can settle with one that depends on the player.
        TableHelper.WriteBinary(new List<TextData>
        {
            new() { TextID = 100, TextEnum = "Greeting", Text = greeting },
            new() { TextID = 101, TextEnum = "Call", Text = "<onlyusejongsung=검><을> 든 <user><이> 왔다" },
        });
    }

    [Fact]
    public void TheStartupLoadReadsTheSharedTablesAndCanRunAgain()
    {
        WriteStartupTables("어서 오세요<br>모험가님");
        TableHelper.LoadPool();
        var texts = Singleton<TextDataTable>.instance;
        // The br tag has become a line break by the time the text is read.
        Assert.Equal("어서 오세요\n모험가님", texts.GetText(100));

        WriteStartupTables("다시 오셨군요");
        TableHelper.LoadPool();
        // The reference taken before the second load shows the new text, so the singleton is
        // refilled and not replaced.
        Assert.Equal("다시 오셨군요", texts.GetText(100));
        Assert.Equal(100, texts.GetTextIndex("다시 오셨군요"));
        // An unknown text gives -1, and an unknown number gives a placeholder naming it, so
        // callers that must tell a missing row apart use FindText.
        Assert.Equal(-1, texts.GetTextIndex("없는 글"));
        Assert.Equal("Crash text id 5", texts.GetText(5));
        Assert.False(texts.FindText(5));
    }

    [Fact]
    public void TheClassTableIsReadOncePerPassAndAgainOnTheNextPass()
    {
        WriteStartupTables("어서 오세요");
        TableHelper.WriteBinary(new List<CharacterDataRecord> { new() { Index = 1000002, Realm = 2, Name = "궁수" } });
        TableHelper.LoadPool();
        var classes = Singleton<CharacterDataTable>.instance;
        TableHelper.WriteBinary(new List<CharacterDataRecord> { new() { Index = 1000002, Realm = 2, Name = "명궁" } });
        // The file now says 명궁, but loading the class table directly after a pass does not read it
        // again, and the single row keeps its old name.
        classes.LoadPool();
        Assert.Equal("궁수", Assert.Single(classes.GetAll()).Name);

        WriteStartupTables("어서 오세요");
        // Has to follow WriteStartupTables, which has just emptied this table; the next full pass
        // then picks the new name up.
        TableHelper.WriteBinary(new List<CharacterDataRecord> { new() { Index = 1000002, Realm = 2, Name = "명궁" } });
        TableHelper.LoadPool();
        Assert.Equal("명궁", Assert.Single(classes.GetAll()).Name);
    }

    [Fact]
    public void NameMapsBuiltOnFirstUseAreBuiltAgainAfterTheNextLoad()
    {
        WriteStartupTables("어서 오세요");
        // The sprite and prefab tables are not part of WriteStartupTables, so this test writes
        // them itself.
        TableHelper.WriteBinary(new List<SpriteData> { new() { ShortFileName = "Empty", FullFileName = "UI/Sprite/empty" } });
        TableHelper.WriteBinary(new List<UIPrefabData> { new() { ShortFileName = "UI_Shop", FullFileName = "UI/Old/UI_Shop" } });
        TableHelper.LoadPool();
        var resources = new SceneObject("Resources").AddComponent<GameResourceManager>();
        var stock = new PrefabStock();
        // There is no row for icon_gold yet, so the lookup falls back to the full name in the row
        // called Empty. This first lookup also builds the map.
        Assert.Equal("UI/Sprite/empty", resources.GetSpriteFullName("icon_gold"));
        Assert.Equal("UI/Old/UI_Shop", stock.GetUIPrefabFullName("UI_Shop"));

        TableHelper.WriteBinary(new List<SpriteData>
        {
            new() { ShortFileName = "Empty", FullFileName = "UI/Sprite/empty" },
            new() { ShortFileName = "icon_gold", FullFileName = "UI/Sprite/Icon/icon_gold" },
        });
        TableHelper.WriteBinary(new List<UIPrefabData> { new() { ShortFileName = "UI_Shop", FullFileName = "UI/New/UI_Shop" } });
        // Without a new load the maps keep what they were built from.
        Assert.Equal("UI/Sprite/empty", resources.GetSpriteFullName("icon_gold"));
        TableHelper.LoadPool();
        // The same manager and stock objects now answer from the new rows, so a load makes them
        // drop maps they had already built.
        Assert.Equal("UI/Sprite/Icon/icon_gold", resources.GetSpriteFullName("icon_gold"));
        Assert.Equal("UI/New/UI_Shop", stock.GetUIPrefabFullName("UI_Shop"));
    }

    [Fact]
    public void TheLoadKeepsThePlayerTagForLaterReads()
    {
        WriteStartupTables("안녕");
        TableHelper.LoadPool();
        var row = Singleton<TextDataTable>.instance.GetTextData(101)!;
        // The load has already written the particle for 검 into m_Text. The player tag must survive
        // there, since a name filled in at load time would stay after the player changed
        // character.
        Assert.Equal("검을 든 <user><이> 왔다", row.m_Text);
        Assert.Equal("검을 든 <user><이> 왔다", row.Text);
    }

    [Fact]
    public void AFailingTableEndsTheLoadBeforeTheTablesAfterIt()
    {
        // A complete first load gives the text table a known value to fall back on when the second
        // load breaks off.
        WriteStartupTables("처음");
        TableHelper.LoadPool();
        WriteStartupTables("나중");
        // Only the common settings are missing; the new text file is in place and readable.
        File.Delete(TableHelper.GetFileName_Binary<CommonConfigData>());

        Assert.Throws<FileNotFoundException>(TableHelper.LoadPool);
        // The old text remains although its file says 나중, which shows that the text table comes
        // after the common settings in the load and was not reached.
        Assert.Equal("처음", Singleton<TextDataTable>.instance.GetText(100));
    }

    [Fact]
    public void SettingsReadAsTheTypeAskedFor()
    {
        WriteStartupTables("안녕");
        TableHelper.LoadPool();
        var client = Singleton<ClientConfigDataTable>.instance;
        Assert.Equal(12, client.Get("PvpMinDistance")!.IntValue);
        Assert.Equal(0.5f, client.Get("CamShakeRatio")!.FloatValue);
        Assert.Null(client.Get("Absent"));
        // Client settings throw on text that is no number, whereas common settings turn it into 0,
        // as Word shows below.
        Assert.Throws<FormatException>(() => client.Get("Broken")!.IntValue);

        var common = Singleton<CommonConfigDataTable>.instance;
        Assert.Equal(20, common.GetItemFromPool("QuestDailyLevel").IntValue);
        Assert.Equal(0, common.GetItemFromPool("Word").IntValue);
        Assert.True(common.GetItemFromPool("On").BoolValue);
        Assert.False(common.GetItemFromPool("Off").BoolValue);
        // 1 counts as true, but yes does not, and it gives false instead of an exception.
        Assert.False(common.GetItemFromPool("Yes").BoolValue);
        // A missing key throws here, while the client table answers null, so callers of the two
        // need different checks.
        var missing = Assert.Throws<KeyNotFoundException>(() => common.GetItemFromPool("Nowhere"));
        Assert.Equal("key not found from DamageRevise - Nowhere", missing.Message);
    }

    [Fact]
    public void ACommonSettingConvertsOnceAndKeepsTheValue()
    {
        var row = new CommonConfigData { Key = "k", RawValue = "abc" };
        Assert.Equal(0, row.IntValue);
        // The 0 from the failed conversion is kept, so changing RawValue after the first read of
        // IntValue has no effect.
        row.RawValue = "5";
        Assert.Equal(0, row.IntValue);
    }

    [Fact]
    public void EasingsAreReadByName()
    {
        // Client settings ignore case in the easing name; common settings demand the exact
        // spelling.
        Assert.Equal(Ease.OutQuad, new ClientConfigData { Key = "CamShakeEaseType", RawValue = "outquad" }.EaseValue);
        Assert.Equal(Ease.OutQuad, new CommonConfigData { Key = "k", RawValue = "OutQuad" }.EaseValue);
        Assert.Throws<ArgumentException>(() => new CommonConfigData { Key = "k", RawValue = "outquad" }.EaseValue);
        // A plain enum parse would accept a number, so this pins that common settings take names
        // only.
        Assert.Throws<ArgumentException>(() => new CommonConfigData { Key = "k", RawValue = "6" }.EaseValue);
    }

    [Fact]
    public void ResultCodesWithoutARowAreDescribedByTheirName()
    {
        WriteStartupTables("안녕");
        TableHelper.LoadPool();
        var errors = Singleton<ErrorMessageTable>.instance;
        // Row 1 supplies the description and the code follows in brackets.
        Assert.Equal("성공했습니다. (1)", errors.GetFullDescription((E_RESULT)1));
        Assert.Equal("FAILED (0)", errors.GetFullDescription(E_RESULT.FAILED));
        // A code with neither a row nor an enum name is shown as its number in both places.
        Assert.Equal("987654 (987654)", errors.GetFullDescription((E_RESULT)987654));

        var previous = CultureInfo.CurrentCulture;
        // Swedish formatting can write the minus sign as a character other than the ASCII hyphen,
        // so a negative number formatted by the current culture would break these comparisons.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        try
        {
            Assert.Equal("FAILED_NOT_ENOUGH_COIN (-102)", errors.GetFullDescription(E_RESULT.FAILED_NOT_ENOUGH_COIN));
            Assert.Equal("Crash text id -5", Singleton<TextDataTable>.instance.GetText(-5));
        }
        finally
        {
            // Restored even when an assertion fails, so that the culture does not leak into code
            // that runs afterwards.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void RevisedGradesHaveTheirColours()
    {
        Assert.Equal(new Color(1, 1, 1, 1), CommonConfigData.GetReviseColor(CommonConfigData.ReviseTypes.Easy));
        // Channels run from 0 to 1, so 180 of 255 is about 0.706.
        Assert.Equal(new Color(1, 1, 180 / 255f, 1), CommonConfigData.GetReviseColor(CommonConfigData.ReviseTypes.Normal));
        var red = new Color(240 / 255f, 0, 0, 1);
        Assert.Equal(red, CommonConfigData.GetReviseColor(CommonConfigData.ReviseTypes.Hard));
        // A value outside the named grades gets the same red as Hard instead of failing.
        Assert.Equal(red, CommonConfigData.GetReviseColor((CommonConfigData.ReviseTypes)7));
        // Two characters with untouched data compare as Normal.
        Assert.Equal(CommonConfigData.ReviseTypes.Normal,
            CommonConfigData.GetReviseType(new CharacterObjectData(), new CharacterObjectData()));
    }
}
