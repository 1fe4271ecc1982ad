/*
 * Checks three parts of the conflict objects: which effect a row asks for in a given phase, which
 * map file names may be read, and how a base effect colours its renderers. Area and base rows
 * decide from the type and state passed in, while the boss row also needs the winner held by the
 * static ConflictManager, so a notice has to be received first. The colouring cases build a
 * template, instantiate it and read the tint back from the copy's property blocks. Disposal clears
 * the manager's state and its list of placed objects, which would otherwise reach the next case.
 */
using Hearth;
using Hearth.Rendering;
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

    /// <summary>
    /// An area effect needs AREA_CONQUEST and a base effect is shown here for BASE_CONQUEST2, both
    /// with IN_PROGRESS. The remaining rows break the phase, the kind of fight or the object type,
    /// and each gives null instead of a name.
    /// </summary>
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
        // The scene's id has to equal the row's MapIndex, 5001, or the notice would be dropped and
        // no winner would be known.
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = new SceneData { SceneID = 5001 };
        ConflictManager.Clear();
        ConflictManager.OnRecvFromServer(new SC_ConflictFieldNoti { conflictIndex = 2, eventState = E_CONFLICT_EVENT_STATE.POST_PLAY_TIME, winRealm = winner });

        var boss = Row(ConflictObjectData.ConflictObjectType.BossEffect);
        Assert.Equal(effect, boss.GetNeedEffectPrefabName(E_FIELD_CONFLICT.DEATH_MATCH, E_CONFLICT_EVENT_STATE.POST_PLAY_TIME));
        // The winner from the notice still stands here; the phase passed in is what withholds the
        // effect.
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
        // The text does not parse as a table, so reading it would get the file deleted. Its
        // survival is the proof that it was not opened.
        File.WriteAllText(outside, "not a table");

        ConflictManager.LoadConflictObjects(new SceneData { SceneID = 5001, MapObjectFile = "../Victim" });

        Assert.True(File.Exists(outside));
        // The refused name leaves an empty data file and an empty object list, not null ones, so
        // callers can go on reading both.
        Assert.Equal(0, ConflictManager.ConflictObjectDataFile.DataCount);
        Assert.Empty(ConflictManager.ConflictObjectList);
    }

    private static readonly int TintColor = Shader.PropertyToID("_TintColor");

    /// <summary>
    /// Builds an effect with two renderers, where Ring's material has a tint with alpha 0.6 and
    /// Post's material is given none. It returns the instantiated copy with both of its renderers.
    /// </summary>
    private static (ConflictBaseConquestEffect Effect, MeshRenderer Tinted, MeshRenderer Plain) BaseEffect()
    {
        var root = SceneObject.CreateTemplate("fx_conflict_base");
        var tintable = new Material(Shader.Find("Hearth/Unlit")!, "ring");
        tintable.SetColor(TintColor, new Color(1f, 1f, 1f, 0.6f));
        var renderers = new List<MeshRenderer>();
        foreach (var (name, material) in new[] { ("Ring", tintable), ("Post", new Material(Shader.Find("Hearth/Unlit")!, "post")) })
        {
            var part = SceneObject.CreateTemplate(name, typeof(MeshRenderer));
            part.Transform.SetParent(root.Transform, false);
            var renderer = part.GetComponent<MeshRenderer>()!;
            renderer.SharedMaterial = material;
            renderers.Add(renderer);
        }
        // These references point at the template's renderers. Instantiate must turn them into the
        // copy's own, since the tint is later read from the copy's Ring and Post.
        root.AddComponent<ConflictBaseConquestEffect>().m_ChangeColorRenderers = [.. renderers];
        var copy = EngineObject.Instantiate(root);
        var parts = copy.GetComponentsInChildren<MeshRenderer>();
        return (copy.GetComponent<ConflictBaseConquestEffect>()!, parts.Single(r => r.Name == "Ring"), parts.Single(r => r.Name == "Post"));
    }

    /// <summary>
    /// Reads the colour from the renderer's property block, which overrides the material for that
    /// renderer alone.
    /// </summary>
    private static Color Tint(Renderer renderer)
    {
        var block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
        return block.GetColor(TintColor);
    }

    /// <summary>
    /// The sign of the ratio picks the channel and its size gives the strength: 0.25 becomes blue
    /// 0.25, -0.5 becomes red 0.5, and 0 leaves black.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f, 0f, 0.25f)]
    [InlineData(-0.5f, 0.5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void ABaseEffectIsTintedBlueForTheEmpireRedForTheAllianceAndKeepsEachRenderersAlpha(float ratio, float red, float green, float blue)
    {
        var (effect, tinted, plain) = BaseEffect();
        // Before any ratio is set the tint is already black with the material's alpha, so the
        // block is filled when the copy comes to life.
        Assert.Equal(new Color(0f, 0f, 0f, 0.6f), Tint(tinted));

        effect.SetRealmRatio(ratio);

        Assert.Equal(ratio, effect.m_RealmRatio);
        Assert.Equal(new Color(red, green, blue, 0.6f), Tint(tinted));
        // Post's material had no tint set, so its alpha reads 0 and stays 0 whatever the ratio.
        Assert.Equal(new Color(red, green, blue, 0f), Tint(plain));
        // The shared material keeps its white tint. Writing the colour there would recolour
        // whatever else uses that material.
        Assert.Equal(new Color(1f, 1f, 1f, 0.6f), tinted.SharedMaterial!.GetColor(TintColor));
    }

    [Fact]
    public void ABaseEffectWithoutRenderersToTintRemovesItsTintAndIgnoresRatios()
    {
        var root = SceneObject.CreateTemplate("fx_conflict_base");
        root.AddComponent<ConflictBaseConquestEffect>();
        var copy = EngineObject.Instantiate(root);
        var effect = copy.GetComponent<ConflictBaseConquestEffect>();
        effect?.SetRealmRatio(0.5f);
        // Two outcomes pass: the component is gone, or it is still there without a property block.
        // The null-conditional calls around this line allow for the first.
        Assert.True(!effect.IsAlive() || effect!.m_MaterialPropertyBlock is null);
        Assert.Null(effect?.m_Alphas);
    }
}
