namespace Ostrel.Sandbox.Game;

/// <summary>A character of a realm user, with its purse, bag and progress.</summary>
public sealed class CharacterRow
{
    public long CharNo { get; set; }

    /// <summary>The character class, a row of the character table.</summary>
    public uint CharIndex { get; set; }

    public string Nick { get; set; } = "";

    /// <summary>One byte per customisation entry: face, hair and three reserved.</summary>
    public byte[] Form { get; set; } = new byte[5];

    public int Level { get; set; } = 1;

    public long Exp { get; set; }

    /// <summary>Skill points bought; the free ones follow from the level.</summary>
    public short PaidSkillPoint { get; set; }

    /// <summary>The three skill presets, by preset type; empty until the character first changes one.</summary>
    public List<SkillPresetRow> SkillPresets { get; set; } = [];

    public long Coin { get; set; }

    public long CharCash { get; set; }

    /// <summary>How many times today's daily quest offer was renewed for cash.</summary>
    public int DailyQuestRenewals { get; set; }

    public long Honor { get; set; }

    public int ReputationLevel { get; set; } = 1;

    public long Reputation { get; set; }

    public uint LastFieldMapIndex { get; set; }

    /// <summary>Where the character stands on each join of one field map; none for the map's own start place everywhere.</summary>
    public JoinSpotRow? JoinSpot { get; set; }

    public short InvenSize { get; set; } = 60;

    public short RuneInvenSize { get; set; } = 30;

    /// <summary>The texts the player chose to show on a kill and on a death, as the client last reported them.</summary>
    public int KillMessageIndex { get; set; }

    public int DeadMessageIndex { get; set; }

    /// <summary>Tutorials this character has not finished yet.</summary>
    public List<int> RemainedTutorials { get; set; } = [];

    public List<ItemRow> Items { get; set; } = [];

    /// <summary>The rune shop as this character was last offered it.</summary>
    public RuneShopRow RuneShop { get; set; } = new();

    /// <summary>The day's dungeon entries, best stars and star rewards.</summary>
    public IndunRow Indun { get; set; } = new();

    /// <summary>The mails still waiting: a taken attachment or a deleted message leaves the mailbox.</summary>
    public List<MailRow> Mails { get; set; } = [];

    /// <summary>The quest steps accepted now, one per group.</summary>
    public List<QuestRow> Quests { get; set; } = [];

    /// <summary>The main and sub quest groups this character has completed.</summary>
    public List<int> CompletedQuestGroups { get; set; } = [];

    /// <summary>The highest main quest group completed; 0 before the first.</summary>
    public int CompletedMainQuestGroup { get; set; }

    /// <summary>The field points gathered on each field map, by scene id.</summary>
    public Dictionary<int, int> FieldPoints { get; set; } = [];

    /// <summary>Progress of the missions open now, by index; a mission leaves it when it is paid.</summary>
    public Dictionary<int, long> MissionProgress { get; set; } = [];

    /// <summary>The specialisations bought, by key (category | level limit &lt;&lt; 8).</summary>
    public List<int> SpecializeBought { get; set; } = [];

    /// <summary>The active specialisations of each of the three presets: key and 1-based slot (0 for none).</summary>
    public List<List<int[]>> SpecializePresets { get; set; } = [];

    /// <summary>The titles this character holds, and the one it wears (0 for none).</summary>
    public List<TitleRow> Titles { get; set; } = [];

    public int TitleIndex { get; set; }

    /// <summary>The missions this character has been paid for.</summary>
    public List<int> CompletedMissions { get; set; } = [];

    /// <summary>Whether the first main quest was handed out already, so that it comes once.</summary>
    public bool QuestsStarted { get; set; }

    /// <summary>The serials worn in each of the three equipment presets, eight slots each; 0 for an empty slot.</summary>
    public List<long[]> EquipPresets { get; set; } = [];

    /// <summary>The shop's limited products this character bought.</summary>
    public List<PurchaseRow> Purchases { get; set; } = [];

    /// <summary>The item set chosen in each equipment preset; 0 for none.</summary>
    public uint[] UsedItemSets { get; set; } = new uint[ItemRules.PRESET_KINDS];

    /// <summary>The character numbers of this character's friends; a friendship is kept on both sides.</summary>
    public List<long> Friends { get; set; } = [];

    /// <summary>The friend requests this character sent; the others' received requests are found from these.</summary>
    public List<FriendRequestRow> FriendRequests { get; set; } = [];

    /// <summary>When the character last went offline, in seconds since the epoch; 0 before its first logout.</summary>
    public int LastLogoutEpoch { get; set; }

    /// <summary>The ticket counters, one per kind, made as the kinds are first used.</summary>
    public List<TicketRow> Tickets { get; set; } = [];

    /// <summary>Vigor points; none while the character has never spent any, which reads as full.</summary>
    public uint? Vigor { get; set; }

    /// <summary>Paid vigor resets used on <see cref="VigorResetDay"/>, a date yyyymmdd.</summary>
    public uint VigorResets { get; set; }

    public int VigorResetDay { get; set; }
}
