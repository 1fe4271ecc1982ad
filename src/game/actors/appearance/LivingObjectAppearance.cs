using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// An actor's description of its model, and the rules that build the bare model object of a monster or a bot,
/// including those that look like players.
/// </summary>
public class LivingObjectAppearance
{
    public const string MONSTER_PREFAB_PATH = "Mob/Prefab/";
    public const string CHARACTER_PREFAB_PATH = "Character/Prefab/";
    public const string MONSTER_LAYER = "Monster";
    public const string NOT_IMPLEMENTED_TYPE = "not implemented type : ";
    public const string USER_APPEARANCE_MISSING = "CreateBaseGameObject_Character : no user appearance row ";

    public LivingObjectAppearanceData_Character CharacterData { get; set; } = new();

    public LivingObjectAppearanceData_Monster MonsterData { get; set; } = new();

    /// <summary>Nothing to refresh: the kinds rebuild their models themselves.</summary>
    public void UpdateAppearance()
    {
    }

    /// <summary>The model of a monster row: a player-looking one for the user-appearance types, else its template.</summary>
    public static SceneObject? CreateBaseGameObject(MonsterDataRecord monsterDataRecord) =>
        monsterDataRecord.Type is E_MOB_TYPE.USER_APPEARANCE_NORMAL or E_MOB_TYPE.USER_APPEARANCE_ELITE
            ? CreateBaseGameObject_Character(monsterDataRecord)
            : CreateBaseGameObject_Monster(monsterDataRecord.PrefabFileName);

    /// <summary>The model of a bot row, by its look.</summary>
    public static SceneObject? CreateBaseGameObject(BotData botData) => botData.AppearanceType switch
    {
        BotData.AppearanceTypes.Monster => CreateBaseGameObject_Monster(botData.AppearanceMonsterPrefab),
        BotData.AppearanceTypes.Character => CreateBaseGameObject_Character(botData),
        _ => throw new InvalidOperationException(NOT_IMPLEMENTED_TYPE + botData.AppearanceType),
    };

    /// <summary>A copy of the monster template on the monster layer; null when the template cannot be loaded.</summary>
    public static SceneObject? CreateBaseGameObject_Monster(string monsterPrefabFileName)
    {
        var template = GameResourceManager.LoadAsset<SceneObject>(MONSTER_PREFAB_PATH + monsterPrefabFileName);
        if (!template.IsAlive())
            return null;
        var model = EngineObject.Instantiate(template);
        model.Layer = MonsterLayer();
        return model;
    }

    /// <summary>
    /// A monster that looks like a player: the class model of its user-appearance row, dressed in that row's default
    /// parts. The class row takes the monster's realm, and the change stays on the shared row.
    /// </summary>
    public static SceneObject? CreateBaseGameObject_Character(MonsterDataRecord monsterDataRecord)
    {
        if (!UserAppearanceMonsterDataTable.instance.Items.TryGetValue(monsterDataRecord.UserAppearanceMonsterIndex, out var userAppearance))
        {
            // A monster row that names a look the table lacks gets no model, like a missing template.
            CrashReporter.LeaveBreadcrumb(USER_APPEARANCE_MISSING + monsterDataRecord.UserAppearanceMonsterIndex);
            return null;
        }
        var classRow = CharacterDataTable.instance.GetItemFromPool(userAppearance.CharacterIndex);
        if (classRow is null)
            return null;
        classRow.Realm = monsterDataRecord.Realm;
        var model = BuildCharacterModel(classRow, monsterDataRecord.PrefabFileName, parts => parts.Fill_DefaultItems(userAppearance));
        if (model.IsAlive())
            model.Layer = MonsterLayer();
        return model;
    }

    /// <summary>A bot that looks like a player: the class model of its row, dressed in the row's default parts.</summary>
    public static SceneObject? CreateBaseGameObject_Character(BotData botData)
    {
        var classRow = CharacterDataTable.instance.GetItemFromPool(botData.AppearanceCharacterIndex);
        if (classRow is null)
            return null;
        return BuildCharacterModel(classRow, botData.Name, parts => parts.Fill_DefaultItems(botData));
    }

    /// <summary>The layer named "Monster", or the project's monster layer number while the layers have no names.</summary>
    private static int MonsterLayer()
    {
        int layer = Hearth.Physics.Layers.NameToLayer(MONSTER_LAYER);
        return layer >= 0 ? layer : SystemDefine.LAYER_MONSTER;
    }

    /// <summary>Builds the class model through a character object that is removed again once the parts are on.</summary>
    private static SceneObject? BuildCharacterModel(CharacterDataRecord classRow, string objectName, Action<CharacterPartsPrefabNameInfo> fillParts)
    {
        var template = GameResourceManager.LoadAsset<SceneObject>(CHARACTER_PREFAB_PATH + classRow.PrefabFileName);
        if (!template.IsAlive())
            return null;
        var model = EngineObject.Instantiate(template);
        model.Name = objectName;
        var builder = model.AddComponent<CharacterObject>();
        var look = builder.Appearance.CharacterData;
        look.BasePrefabPath = CHARACTER_PREFAB_PATH + classRow.PrefabFileName + "/";
        look.PartGameObjectInfo = new CharacterPartsGameObjectInformation(builder);
        fillParts(look.PartNameInfo);
        builder.CreateCharacterBase(CharacterTypes.UserBotNormal);
        builder.UpdateCharacterParts(false);
        var scenes = SceneManager.instance;
        builder.useLightProbe = scenes.IsAlive() && scenes.UseLightProbe;
        builder.ApplyUseLightProbe();
        EngineObject.DestroyImmediate(builder);
        return model;
    }
}
