using System.Collections;
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The director of the intro fight's scene. At start it blacks the screen out and fades it in, builds the whole cast
/// from the tables (the player, the friends of its realm and the foes of the other) and hands over to the intro
/// tutorial, whose steps script the fight. It then watches the foes' health: the first to fall below half starts
/// one tutorial, the death of the last another.
/// </summary>
[Authored]
public class Main_TutorialIntro : Behaviour
{
    public const string PLAYERS_CONTAINER = "Players";
    public const string MONSTERS_CONTAINER = "Monsters";
    public const string PLAYER_NAME = "player";
    public const string FRIEND_NAME_PREFIX = "playerFriend";
    public const string ENEMY_NAME_PREFIX = "playerEnemy";
    public const string CAST_NICKNAME = "test name";

    /// <summary>The cast's level: every status row is read at it.</summary>
    public const int CAST_LEVEL = 30;

    /// <summary>The class that never fights as a friend.</summary>
    public const int EXCLUDED_FRIEND_INDEX = 1000003;

    /// <summary>The classes of the other realm that fight as foes.</summary>
    public static readonly int[] ENEMY_INDICES = [1000110, 1000005];

    /// <summary>The share of its health below which a foe starts the half-health tutorial.</summary>
    public const float HALF_HEALTH = 0.5f;

    /// <summary>The names of the foes still standing; only the keys count.</summary>
    [NotAuthored] public Dictionary<string, object?> m_LivedEnemyList = [];

    [NotAuthored] public SceneObject? m_PlayerContainer;

    protected override void Start()
    {
        StartTask(CoPlayFader(0f, 0.5f, 0.5f, true));
        Configuration.CameraViewMode = CameraController.ViewModes.Normal;
        m_PlayerContainer = new SceneObject(PLAYERS_CONTAINER);
        _ = new SceneObject(MONSTERS_CONTAINER);
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        var records = CharacterDataTable.instance.GetAll();
        if (selected is null || records is null)
            return;
        InitPlayer(selected);
        InitFriends(selected, records);
        InitEnemies(selected, records);
        var tutorials = TutorialManager.instance;
        if (tutorials.IsAlive())
            tutorials!.RaiseIntroTutorialTriggered(TutorialData.SpecialTutorialIndex.IntroTutorial, false);
    }

    public IEnumerator CoPlayFader(float toBlackTime, float blackTime, float toClearTime, bool destroy) =>
        TutorialManager.RunFader(toBlackTime, blackTime, toClearTime, destroy);

    public void InitPlayer(CharacterObjectData characterObjectData)
    {
        var forms = characterObjectData.GetForms();
        byte face = forms is { Length: > 0 } ? forms[0] : (byte)0;
        byte hair = forms is { Length: > 1 } ? forms[1] : (byte)0;
        var data = GetTutorialCharacterObjectData(characterObjectData.CharacterTableIndex, face, hair);
        Place(data, CharacterTypes.TutorialPlayer, PLAYER_NAME, nickname: null);
    }

    /// <summary>Every class of the player's realm but its own and the excluded one, numbered from 1 as they are made.</summary>
    public void InitFriends(CharacterObjectData characterObjectData, List<CharacterDataRecord> records)
    {
        int realm = RealmOf(characterObjectData);
        int number = 0;
        foreach (var record in records)
        {
            if (record.Index == EXCLUDED_FRIEND_INDEX || record.Realm != realm || record.Index == characterObjectData.CharacterTableIndex)
                continue;
            var data = GetTutorialCharacterObjectData(record.Index, 0, 0);
            if (Place(data, CharacterTypes.TutorialPlayerFriend, FRIEND_NAME_PREFIX + (number + 1), CAST_NICKNAME) is not null)
                number++;
        }
    }

    /// <summary>The foe classes of the other realm, numbered from 1; each one's health is watched.</summary>
    public void InitEnemies(CharacterObjectData characterObjectData, List<CharacterDataRecord> records)
    {
        int realm = RealmOf(characterObjectData);
        int number = 0;
        foreach (var record in records)
        {
            if (record.Realm == realm || Array.IndexOf(ENEMY_INDICES, record.Index) < 0)
                continue;
            var data = GetTutorialCharacterObjectData(record.Index, 0, 0);
            var name = ENEMY_NAME_PREFIX + (number + 1);
            var enemy = Place(data, CharacterTypes.TutorialPlayerEnemy, name, CAST_NICKNAME, preload: false);
            if (enemy is null)
                continue;
            number++;
            m_LivedEnemyList[name] = null;
            enemy.OnHPChanged += enemyPlayer_HPChanged;
            EffectManager.PreLoadCharacterEffects(enemy, LOAD_PRIORITY.EFFECT);
        }
    }

    private CharacterObject? Place(CharacterObjectData data, CharacterTypes type, string name, string? nickname, bool preload = true)
    {
        var character = CharacterManager.CreateCharacter(data, type, false);
        if (!character.IsAlive())
            return null;
        character!.SceneObject.Name = name;
        if (nickname is not null)
            character.CharacterData.CharacterNick = nickname;
        if (m_PlayerContainer.IsAlive())
            character.Transform.SetParent(m_PlayerContainer!.Transform, true);
        if (preload)
            EffectManager.PreLoadCharacterEffects(character, LOAD_PRIORITY.EFFECT);
        return character;
    }

    private static int RealmOf(CharacterObjectData data) =>
        CharacterDataTable.instance.GetItemFromPool(data.CharacterTableIndex)?.Realm ?? 0;

    /// <summary>A class at the cast's level in its preview items at item level 1, never from a server record.</summary>
    public CharacterObjectData GetTutorialCharacterObjectData(int index, byte formFace, byte formHair)
    {
        var record = CharacterDataTable.instance.GetItemFromPool(index);
        var data = new CharacterObjectData();
        data.SetTableData(record);
        data.SetCharacterStatusData(CharacterStatusDataTable.instance.GetItem(index, CAST_LEVEL), true);
        data.SetSkillPreset(E_PRESET_TYPE.EXPLORATION, GetSkillPreset(index));
        foreach (var (slot, item) in record?.PreviewItems() ?? [])
            if (ItemDataTable.instance.GetItemFromPool(item) is { } row)
                data.SetInvenItem(slot, ItemClientData.Create(row, 1));
        data.SetForm(E_CHARACTER_FORM.FACE, formFace);
        data.SetForm(E_CHARACTER_FORM.HAIR, formHair);
        return data;
    }

    /// <summary>The three slot skills of the class's top status row, each at its first level; nothing else set.</summary>
    public SkillPreset GetSkillPreset(int characterIndex)
    {
        var top = CharacterStatusDataTable.instance.GetItem_MaxLevel(characterIndex);
        int[] skills = top is null ? [0, 0, 0] : [top.Skill01, top.Skill02, top.Skill03];
        var slots = new SkillInfo[skills.Length];
        for (int i = 0; i < skills.Length; i++)
            slots[i] = new SkillInfo { index = skills[i], levelIndex = SkillDataTable.instance.GetSkillLevelData(skills[i], 1)?.Index ?? 0 };
        return new SkillPreset
        {
            isUseSkillPreset = false,
            usedSkillPoint = 0,
            charSlotSkillArr = slots,
            enhanceActiveSkillArrCount = 0,
            enhanceActiveSkillArr = [],
            enhancePassiveSkillArrCount = 0,
            enhancePassiveSkillArr = [],
        };
    }

    public void enemyPlayer_HPChanged(LivingObject sender, float max, float current)
    {
        var tutorials = TutorialManager.instance;
        if (current / max < HALF_HEALTH && tutorials.IsAlive())
            tutorials!.PlayTutorial(TutorialData.SpecialTutorialIndex.IntroTutorial_EnemyHPDown, true);
        if (current > 0f)
            return;
        if (!m_LivedEnemyList.Remove(sender.SceneObject.Name))
            return;
        if (m_LivedEnemyList.Count == 0 && tutorials.IsAlive())
            tutorials!.PlayTutorial(TutorialData.SpecialTutorialIndex.IntroTutorial_EnemyAllDie, true);
    }
}
