using Hearth;

namespace Ostrel;

/// <summary>The characters standing in the scene: creating and destroying their objects, and the local player.</summary>
public partial class CharacterManager
{
    public const string VIEW_AGENT_PATH = "GameObject/Prefab/ViewAgent";

    /// <summary>Reach within which a new character is moved onto the navigation mesh.</summary>
    public const float NAVMESH_SNAP_DISTANCE = 10f;

    public static event Action<CharacterObject> OnCharacterCreated = static _ => { };

    public static event Action<CharacterObject> OnCharacterRemoved = static _ => { };

    /// <summary>The view sphere under the local player, or null.</summary>
    public static ViewAgent? ViewAgent { get; private set; }

    /// <summary>Every character object of the scene except previews and skill-animation views.</summary>
    public static IReadOnlyList<CharacterObject> CharacterObjectList => m_characterObjList;

    /// <summary>Only other players in a field load their models in the background.</summary>
    public static bool IsUseAsyncLoadCharacter(CharacterTypes characterType) => characterType == CharacterTypes.NetPlayer;

    private static bool NetPlayerAsyncLoad
    {
        get
        {
            var app = GameApp.instance;
            return app.IsAlive() && app.m_netPlayerAsyncLoad;
        }
    }

    /// <summary>A new character object of the kind; null when there is no data or its model template is missing.</summary>
    public static CharacterObject? CreateCharacter(CharacterObjectData? livingObjectData, CharacterTypes characterType, bool highQualityModel)
    {
        highQualityModel |= characterType is CharacterTypes.Preview or CharacterTypes.SkillPreview or CharacterTypes.SkillAnimationView;
        if (livingObjectData is null)
            return null;
        var sceneObject = CreateCharacterGameObject(livingObjectData, characterType, highQualityModel);
        var character = sceneObject.IsAlive() ? sceneObject.GetComponent<CharacterObject>() : null;
        if (!character.IsAlive())
            return null;
        character.m_characterType = characterType;
        BecomePlayerIfLocal(character, characterType);
        character.InitData(livingObjectData, true);
        SetUpComponents(character, characterType);
        OnCharacterCreated(character);
        return character;
    }

    private static void BecomePlayerIfLocal(CharacterObject character, CharacterTypes characterType)
    {
        if (characterType == CharacterTypes.Player)
        {
            Player = character;
            var template = GameResourceManager.LoadAsset<SceneObject>(VIEW_AGENT_PATH);
            var agent = template.IsAlive() ? EngineObject.Instantiate(template, character.Transform, worldPositionStays: false) : null;
            ViewAgent = agent.IsAlive() ? agent.GetComponent<ViewAgent>() : null;
        }
        else if (characterType is CharacterTypes.SkillAnimationView or CharacterTypes.TutorialPlayer)
        {
            Player = character;
        }
    }

    private static void SetUpComponents(CharacterObject character, CharacterTypes characterType)
    {
        switch (characterType)
        {
            case CharacterTypes.Preview or CharacterTypes.FieldPreview:
                character.InitComponent_Preview();
                return;
            case CharacterTypes.SkillAnimationView:
                character.InitComponent_SkillanimationView();
                return;
        }
        if (characterType == CharacterTypes.NetPlayer && NetPlayerAsyncLoad)
        {
            character.InitComponent_AsyncCharacter(CharacterTypes.NetPlayer);
            m_useAsyncLoadCharacterList.Add(character);
        }
        else
        {
            character.InitComponent_Player(characterType);
        }
        m_characterObjList.Add(character);
        if (UtilCode.Object3D.SamplePosition(character.Transform.Position, out var onMesh, NAVMESH_SNAP_DISTANCE))
            character.Transform.Position = onMesh;
    }

    /// <summary>
    /// The class's model object with its character component, dressed at once, except for another player whose
    /// model the background loader builds when it comes near.
    /// </summary>
    public static SceneObject? CreateCharacterGameObject(CharacterObjectData? characterObjectData, CharacterTypes characterType, bool useHighQualityModel)
    {
        if (characterObjectData is null)
            return null;
        string prefabFileName = characterObjectData.PrefabFileName;
        var template = GameResourceManager.LoadAsset<SceneObject>(LivingObjectAppearance.CHARACTER_PREFAB_PATH + prefabFileName);
        if (!template.IsAlive())
            return null;
        var sceneObject = EngineObject.Instantiate(template);
        sceneObject.Name = prefabFileName;
        var character = sceneObject.AddComponent<CharacterObject>();
        var look = character.Appearance.CharacterData;
        look.BasePrefabPath = LivingObjectAppearance.CHARACTER_PREFAB_PATH + prefabFileName + "/";
        look.PartGameObjectInfo = new CharacterPartsGameObjectInformation(character);
        look.PartNameInfo.UpdateData(characterObjectData);
        if (characterType == CharacterTypes.NetPlayer && NetPlayerAsyncLoad)
            return sceneObject;
        character.CreateCharacterBase(characterType);
        character.UpdateCharacterParts(useHighQualityModel);
        var scenes = SceneManager.instance;
        character.useLightProbe = scenes.IsAlive() && scenes.UseLightProbe;
        character.ApplyUseLightProbe();
        return sceneObject;
    }

    /// <summary>Clears a character and removes it from every list, then destroys its scene object.</summary>
    public static void DestroyCharacter(SceneObject? characterGameObj)
    {
        if (!characterGameObj.IsAlive())
            return;
        var character = characterGameObj.GetComponent<CharacterObject>();
        if (character.IsAlive())
        {
            if (character.m_characterType is not (CharacterTypes.Preview or CharacterTypes.SkillPreview or CharacterTypes.SkillAnimationView))
            {
                character.Clear();
                if (character == Player)
                    Player = null;
                m_characterObjList.Remove(character);
                m_useAsyncLoadCharacterList.Remove(character);
                m_needToAsyncLoadCharacterList.Remove(character);
                m_loadCharacterListByAsync.Remove(character);
            }
            OnCharacterRemoved(character);
        }
        EngineObject.Destroy(characterGameObj);
    }

    /// <summary>Another character object becomes the local player (character creation stages its own).</summary>
    public static void ChangePlayer(CharacterObject characterObject) => Player = characterObject;
}
