using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Lobby;

/// <summary>Class and realm rows written into the test's data folder and read in, and the pictures they name.</summary>
internal static class LobbyTables
{
    public static readonly (int Index, int Realm, string Key, string Name)[] Classes =
    [
        (1000110, 1, "Warrior", "전사"),
        (1000004, 1, "Guardian", "가디언"),
        (1000003, 1, "Magician", "마법사"),
        (1000002, 2, "Archer", "궁수"),
        (1000005, 2, "Titan", "타이탄"),
        (1000006, 2, "Blader", "블레이더"),
    ];

    public static CharacterDataRecord Row(int index, int realm, string key, string name) => new()
    {
        Index = index,
        Realm = realm,
        Name = name,
        Description = name + " 설명",
        IconClassEmblem = "ClassEmblem_" + key,
        IconClassPortrait = "ClassPortrait_" + key,
        SkillSlotOpenLevel01 = 1,
        SkillSlotOpenLevel02 = 15,
        SkillSlotOpenLevel03 = 40,
    };

    /// <summary>Writes and loads the classes given (all six by default) and both realms.</summary>
    public static void Write(IEnumerable<CharacterDataRecord>? rows = null)
    {
        TableHelper.WriteBinary((rows ?? Classes.Select(c => Row(c.Index, c.Realm, c.Key, c.Name))).ToList());
        TableHelper.WriteBinary(new List<RealmData>
        {
            new() { ID = 1, Name = "제국", Description = "붉은<br>사자", Icon = "RealmIcon_Empire" },
            new() { ID = 2, Name = "연합", Description = "푸른 매", Icon = "RealmIcon_Alliance" },
        });
        // The defence rating of an owned character reads its curve.
        TableHelper.WriteBinary(new List<CommonConfigData> { new() { Key = "DefencePointCurveValue", RawValue = "1" } });
        Singleton<CharacterDataTable>.instance.LoadPool();
        Singleton<RealmDataTable>.instance.LoadPool();
        Singleton<CommonConfigDataTable>.instance.LoadPool();
    }

    /// <summary>Every sprite the lobby names, built in under its own name so a test can read which one an image shows.</summary>
    public static void RegisterSprites()
    {
        new SceneObject("Resources").AddComponent<GameResourceManager>();
        var names = Classes.SelectMany(c => new[] { "ClassPortrait_" + c.Key, "ClassPortrait_" + c.Key + "_None", "ClassEmblem_" + c.Key })
            .Concat(["RealmIcon_Empire", "RealmIcon_Alliance", "ICON_SKILL_LOCK", "ICON_SKILL_ALPHA", "ICON_SKILL_EMPTY",
                "CharacterTag_OpenEmpireCharacter", "CharacterTag_OpenAllianceCharacter"])
            .ToList();
        var texture = new CpuTexture(4, 4);
        foreach (var name in names)
            BuiltInResources.Register("sprites/" + name, new Sprite(texture, new Rect(0, 0, 4, 4), name: name));
        TableHelper.WriteBinary(names.Select(n => new SpriteData { ShortFileName = n, FullFileName = "sprites/" + n }).ToList());
    }
}
