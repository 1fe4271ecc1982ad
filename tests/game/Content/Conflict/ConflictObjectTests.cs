using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Content.Conflict;

/// <summary>Which conflict objects show their effect in which phase, and which per-map file names are read at all.</summary>
public sealed class ConflictObjectTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();

    void IDisposable.Dispose()
    {
        ConflictManager.Clear();
        ConflictManager.ClearConflictObjects();
        m_tables.Dispose();
        Dispose();
    }

    private static ConflictObjectData Row(ConflictObjectData.ConflictObjectType type) => new() { ID = 1, Type = type, AreaID = 2, EffectPrefabName = "fx_conflict" };

    [Theory]
    [InlineData(ConflictObjectData.ConflictObjectType.AreaEffect, E_FIELD_CONFLICT.AREA_CONQUEST, E_CONFLICT_EVENT_STATE.IN_PROGRESS, true)]
    [InlineData(ConflictObjectData.ConflictObjectType.AreaEffect, E_FIELD_CONFLICT.AREA_CONQUEST, E_CONFLICT_EVENT_STATE.END_EVENT, false)]
    [InlineData(ConflictObjectData.ConflictObjectType.AreaEffect, E_FIELD_CONFLICT.DEATH_MATCH, E_CONFLICT_EVENT_STATE.IN_PROGRESS, false)]
    [InlineData(ConflictObjectData.ConflictObjectType.BaseEffect, E_FIELD_CONFLICT.BASE_CONQUEST2, E_CONFLICT_EVENT_STATE.IN_PROGRESS, true)]
    [InlineData(ConflictObjectData.ConflictObjectType.BaseEffect, E_FIELD_CONFLICT.AREA_CONQUEST, E_CONFLICT_EVENT_STATE.IN_PROGRESS, false)]
    [InlineData(ConflictObjectData.ConflictObjectType.None, E_FIELD_CONFLICT.AREA_CONQUEST, E_CONFLICT_EVENT_STATE.IN_PROGRESS, false)]
    public void AreaAndBaseEffectsShowOnlyWhileTheirKindOfFightRuns(ConflictObjectData.ConflictObjectType type, E_FIELD_CONFLICT conflict,
        E_CONFLICT_EVENT_STATE state, bool shown)
    {
        Assert.Equal(shown ? "fx_conflict" : null, Row(type).GetNeedEffectPrefabName(conflict, state));
    }

    [Theory]
    [InlineData(E_REALM.EMPIRE, "fx_conflict")]
    [InlineData(E_REALM.NONE, null)]
    public void TheBossEffectNeedsARealmWinnerInAnyTypeOfConflict(E_REALM winner, string? effect)
    {
        TableHelper.WriteBinary(new List<ConflictData> { new() { Index = 2, MapIndex = 5001, Type = E_FIELD_CONFLICT.DEATH_MATCH, RewardLimitQuestString = "0/0" } });
        Singleton<ConflictDataTable>.instance.LoadPool();
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = new SceneData { SceneID = 5001 };
        ConflictManager.Clear();
        ConflictManager.OnRecvFromServer(new SC_ConflictFieldNoti { conflictIndex = 2, eventState = E_CONFLICT_EVENT_STATE.POST_PLAY_TIME, winRealm = winner });

        var boss = Row(ConflictObjectData.ConflictObjectType.BossEffect);
        Assert.Equal(effect, boss.GetNeedEffectPrefabName(E_FIELD_CONFLICT.DEATH_MATCH, E_CONFLICT_EVENT_STATE.POST_PLAY_TIME));
        Assert.Null(boss.GetNeedEffectPrefabName(E_FIELD_CONFLICT.DEATH_MATCH, E_CONFLICT_EVENT_STATE.POST_PLAY_READY));
        Assert.Null(Row(ConflictObjectData.ConflictObjectType.BossPreEffect).GetNeedEffectPrefabName(E_FIELD_CONFLICT.DEATH_MATCH, E_CONFLICT_EVENT_STATE.POST_PLAY_TIME));
    }

    [Theory]
    [InlineData("Field_Conflict", true)]
    [InlineData("../Field_Conflict", false)]
    [InlineData("..", false)]
    [InlineData("sub/Field", false)]
    [InlineData("sub\\Field", false)]
    [InlineData("/tmp/Field", false)]
    [InlineData("", false)]
    public void OnlyAPlainNameIsAConflictFileName(string name, bool plain) => Assert.Equal(plain, ConflictManager.IsPlainFileName(name));

    [Fact]
    public void AMapFileNameReachingOutOfTheMapFolderPlacesNothingAndLeavesTheFileThere()
    {
        // A damaged file is deleted when it is read: a name from the downloaded map table must not reach other files.
        string outside = m_tables.File("Victim" + ConflictManager.CONFLICT_FILE_SUFFIX + ".bytes");
        File.WriteAllText(outside, "not a table");

        ConflictManager.LoadConflictObjects(new SceneData { SceneID = 5001, MapObjectFile = "../Victim" });

        Assert.True(File.Exists(outside));
        Assert.Equal(0, ConflictManager.ConflictObjectDataFile.DataCount);
        Assert.Empty(ConflictManager.ConflictObjectList);
    }
}
