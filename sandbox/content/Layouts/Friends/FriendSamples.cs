using Hearth;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using Share;

namespace Ostrel.Content.Layouts.Friends;

/// <summary>Friends handed to the sample copies as the server would send them, and a target's details.</summary>
internal static class FriendSamples
{
    private static readonly (string Nick, uint Class, int Level, int Days, int Hours, bool Online)[] Friends =
    [
        ("은빛바람", 1000110, 42, 0, 0, true),
        ("하늘바람", 1000002, 17, 0, 3, false),
        ("가장긴이름의모험가", 1000003, 60, 2, 3, false),
        ("새벽늑대", 1000004, 8, 12, 0, false),
        ("별빛노래", 1000005, 33, 5, 7, false),
    ];

    /// <summary>The empire's plain, where the friend who is online plays: a map open to anyone, so that it can be followed into.</summary>
    private const int EmpirePlain = 1001;

    /// <summary>The friend list answer in its two parts, then the live list with the first friend online.</summary>
    public static void FillFriends(SceneObject copy)
    {
        // The game's scene manager judges whether an online friend's map can be followed into: the sample copy carries
        // one of its own, held still so that it builds no scene, which goes with the copy.
        if (!SceneManager.instance.IsAlive())
        {
            var scenes = new SceneObject("Scenes");
            scenes.Transform.SetParent(copy.Transform, worldPositionStays: false);
            scenes.AddComponent<SceneManager>().Enabled = false;
        }
        int now = (int)(Time.WallTime.LocalDateTime - new DateTime(1970, 1, 1)).TotalSeconds;
        var members = Friends.Select((_, i) => new FriendMemberInfo { userNo = 200001 + i, charNo = 300001 + i }).ToArray();
        PacketFlow_Friend.Recv_SC_FriendMemberList(new SC_FriendMemberList { result = E_RESULT.SUCCESSED, count = (byte)members.Length, friendMemberReqArr = members });
        PacketFlow_Friend.Recv_SC_FriendMemberListSummary(new SC_FriendMemberListSummary
        {
            result = E_RESULT.SUCCESSED,
            count = (byte)members.Length,
            charInfoSummaryArr = [.. Friends.Select((friend, i) => new CharacterInfoSummary
            {
                charNo = members[i].charNo,
                userNo = members[i].userNo,
                charNick = friend.Nick,
                charIndex = friend.Class,
                charLv = friend.Level,
                lastLogoutEpochTime = now - (friend.Days * 86400) - (friend.Hours * 3600) - 120,
            })],
        });
        PacketFlow_Friend.Recv_SC_FriendMemberListLive(new SC_FriendMemberListLive
        {
            result = E_RESULT.SUCCESSED,
            userInfoLiveArr = [.. Friends.Select((friend, i) => (friend, i)).Where(p => p.friend.Online)
                .Select(p => new UserInfoSummaryLive { charNo = members[p.i].charNo, gameServerIndex = 0, mapIndex = EmpirePlain })],
        });
        foreach (var list in copy.GetComponentsInChildren<UI_FriendListBase>(includeInactive: true))
            list.OnUpdateView(true);
    }

    public static void FillTarget(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_FriendRequest_Popup>()!;
        popup.m_uiCharacterIcon!.Sprite = UiSprites.Find(ClassPainter.ModelPortrait("Guardian"));
        string[] skills = ["ICON_SKILL_Guardian_Charge", "ICON_SKILL_Guardian_Whirl", "ICON_SKILL_Guardian_Smite", "ICON_SKILL_LOCK"];
        for (int k = 0; k < popup.m_uiSkillList.Count; k++)
            popup.m_uiSkillList[k]!.Sprite = UiSprites.Find(skills[k]);
        popup.m_uiTextStats!.Text = "42\n18,240/18,240\n3,215\n1,870";
        popup.m_uiTextStatsUser!.Text = "내 공격력\n내 방어력";
        popup.m_uiTextValueUser!.Text = "2,980\n1,655";
    }

    public static void FillPlayerInfo(SceneObject copy)
    {
        var info = copy.GetComponent<UI_Friend_PlayerInfo>()!;
        info.m_statusPreview!.m_Stats.m_charIcon!.Sprite = UiSprites.Find(ClassPainter.ModelPortrait("Warrior"));
        info.m_statusPreview!.m_Stats.m_TextBoxAttack!.Text = "3,215";
        info.m_statusPreview.m_Stats.m_TextBoxDefense!.Text = "1,870";
        foreach (var holder in copy.GetComponentsInChildren<UI_ItemSlotHolderEquip>(true))
        {
            if (Worn.FirstOrDefault(w => holder.SceneObject.Name == "Equip_" + w.Slot) is { Item: { } item })
                ItemScreens.ItemSamples.Fill(holder, item);
        }
    }

    /// <summary>What the friend, a warrior, wears: a fine sword and most of the forest keeper's set.</summary>
    private static readonly (E_CHARACTER_EQUIP_SLOT Slot, ItemScreens.ItemSamples.Entry Item)[] Worn =
    [
        (E_CHARACTER_EQUIP_SLOT.WEAPON, new("수호자의 장검", 4, "ICON_WEAPON_WARRIOR_4", Level: 40)),
        (E_CHARACTER_EQUIP_SLOT.TOP, new("숲지기의 상의", 3, "ICON_SET_FOREST_21", Level: 38)),
        (E_CHARACTER_EQUIP_SLOT.BOTTOMS, new("숲지기의 하의", 3, "ICON_SET_FOREST_22", Level: 38)),
        (E_CHARACTER_EQUIP_SLOT.GLOVES, new("숲지기의 장갑", 3, "ICON_SET_FOREST_23", Level: 36)),
        (E_CHARACTER_EQUIP_SLOT.SHOES, new("숲지기의 장화", 3, "ICON_SET_FOREST_24", Level: 36)),
        (E_CHARACTER_EQUIP_SLOT.ACC_NECK, new("늑대 이빨 목걸이", 2, "ICON_ARMOR_25", Level: 30)),
        (E_CHARACTER_EQUIP_SLOT.ACC_RING, new("구리 반지", 1, "ICON_ARMOR_26", Level: 20)),
        (E_CHARACTER_EQUIP_SLOT.HEAD, new("숲지기의 두건", 3, "ICON_SET_FOREST_27", Level: 38)),
    ];
}
