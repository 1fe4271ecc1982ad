using static Ostrel.LobbyUi;

namespace Ostrel;

public partial class UI_CharacterCreate
{
    /// <summary>
    /// The classes the screen shows, realm 1's then realm 2's, each in table order: their positions (0 to 5) are the
    /// screen's array indices, shared by the preview models and the portrait buttons.
    /// </summary>
    public partial class Model
    {
        private readonly List<CharacterDataRecord> m_characterDatas;
        private readonly CharacterObject?[] m_characterGameObjects;
        private readonly List<RealmInfo> m_RealmInfos;

        public Dictionary<int, MovieSceneResouce> MovieSceneResources { get; } = [];

        /// <summary>Skill index behind each skill button for the shown class; -1 for none.</summary>
        public int[] SelectedCharacters_SkillIndexList { get; set; } = new int[4];

        /// <summary>Skill level row behind each skill button; -1 for none.</summary>
        public int[] SelectedCharacters_SkillLevelIndexList { get; set; } = new int[4];

        public Model()
        {
            m_RealmInfos = [new RealmInfo(1), new RealmInfo(2)];
            var table = CharacterDataTable.instance;
            m_characterDatas = table.GetItemsAtRealmIndex(1);
            m_characterDatas.AddRange(table.GetItemsAtRealmIndex(2));
            m_characterGameObjects = new CharacterObject?[m_characterDatas.Count];
        }

        public List<CharacterDataRecord> CharacterDatas => m_characterDatas;

        public CharacterObject?[] CharacterGameObjects => m_characterGameObjects;

        public List<RealmInfo> RealmInfos => m_RealmInfos;

        public List<CharacterDataRecord> Realm1CharacterDatas => m_RealmInfos[0].CharacterDatas;

        public List<CharacterDataRecord> Realm2CharacterDatas => m_RealmInfos[1].CharacterDatas;

        public int IndexAtRealmIndex(int realmIndex) => m_RealmInfos.FindIndex(info => info.Data?.ID == realmIndex);

        public int IndexAtCharacterIndex(int characterIndex) => m_characterDatas.FindIndex(row => row.Index == characterIndex);

        public int GetCharacterObjectArrayIndex(int characterIndex) => IndexAtCharacterIndex(characterIndex);

        public CharacterObject? GetCharacterObjectAtArrayIndex(int arrayIndex) =>
            arrayIndex >= 0 && arrayIndex < m_characterGameObjects.Length ? m_characterGameObjects[arrayIndex] : null;

        public CharacterObject? GetCharacterObject(int characterIndex) =>
            GetCharacterObjectAtArrayIndex(GetCharacterObjectArrayIndex(characterIndex));

        public CharacterDataRecord? GetCharacterObjectDataAtIndex(int characterIndex) =>
            m_characterDatas.Find(row => row.Index == characterIndex);

        public RealmData? GetRealmDataAtIndex(int realmIndex) => m_RealmInfos.Find(info => info.Data?.ID == realmIndex)?.Data;

        /// <summary>The models of every other class, empty entries included, in array order.</summary>
        public List<CharacterObject?> GetExcludeCharacterObjects(int excludeCharacterIndex)
        {
            var others = new List<CharacterObject?>();
            for (int i = 0; i < m_characterDatas.Count; i++)
            {
                if (m_characterDatas[i].Index != excludeCharacterIndex)
                    others.Add(m_characterGameObjects[i]);
            }
            return others;
        }

        /// <summary>A realm's table row and its classes.</summary>
        public sealed class RealmInfo(int realmID)
        {
            private readonly RealmData? m_RealmData = RealmDataTable.instance.Get(realmID);
            private readonly List<CharacterDataRecord> m_characterDatas = CharacterDataTable.instance.GetItemsAtRealmIndex(realmID);

            public RealmData? Data => m_RealmData;

            public List<CharacterDataRecord> CharacterDatas => m_characterDatas;
        }
    }
}
