/*
 * Keeps the tutorial rows in memory and answers lookups by index or by type. LoadPool reads the
 * binary tables and hands them to Load with the sound lookup and the logger; Load refills the
 * three collections and sends each step through PrepareStep. There SplitValue cuts the value into
 * pieces, which are stored on the row, and SoundKeysOf picks those to look up among the sounds. A
 * load has to run before the getters can find anything, and a failed check is reported without
 * stopping it.
 */
using System.Globalization;
using static Ostrel.DataTypes.TutorialEventData;

namespace Ostrel.DataTypes;

/// <summary>
/// The tutorials, their steps and their input-mask screens, loaded once at start. The load also checks the steps for
/// the designers; what it finds goes to the developer log and changes no row.
/// </summary>
public class TutorialDataTable : Singleton<TutorialDataTable>, ITable
{
    public const string EVENT_TABLE_NAME = "TBL_TUTORIAL_EVENT";

    /// <summary>
    /// Placeholders 2 and 4 count separators, not pieces, so PrepareStep passes each piece count
    /// less one.
    /// </summary>
    public const string DIAGNOSTIC_PIECES =
        "기획자님! {0} 테이블에 index 값 {1}에 해당하는 데이터의 value에 \"/\"가 {2}개 있습니다. type이 {3} 인 데이터는 {4}개 이상 존재해야 합니다.";

    public const string DIAGNOSTIC_SOUND_KEY =
        "기획자님! {0} 테이블에 index 값 {1}에 해당하는 데이터의 value에 존재하는 {2} key는 Ostrel_Test.xml 에 존재하지 않습니다. 데이터 확인 부탁드립니다.";

    /// <summary>
    /// Sent at most once per load, after the last step is checked, however many steps failed.
    /// </summary>
    public const string DIAGNOSTIC_CLOSING = "게임을 종료합니다. {0} 테이블 문제가 해결되지 않은 채로 커밋한다거나, 빌드를 묶어서는 안 됩니다!";

    /// <summary>The fewest pieces a step of each type carries; types not listed have no minimum.</summary>
    public static readonly IReadOnlyDictionary<TutorialEventTypes, int> MinimumPieces = new Dictionary<TutorialEventTypes, int>
    {
        [TutorialEventTypes.Say] = 2,
        [TutorialEventTypes.ConfirmPopup] = 2,
        [TutorialEventTypes.GameObjectOnOff] = 2,
        [TutorialEventTypes.InputMask] = 2,
        [TutorialEventTypes.AddItem] = 1,
        [TutorialEventTypes.IsAutoEquiped] = 2,
        [TutorialEventTypes.ShowPopup_ContentsOpen] = 4,
        [TutorialEventTypes.SetPosition] = 7,
        [TutorialEventTypes.CreateMonster] = 9,
        [TutorialEventTypes.SetStatus] = 3,
        [TutorialEventTypes.SetAI] = 2,
        [TutorialEventTypes.EnableAutoPlay] = 2,
        [TutorialEventTypes.Trace] = 3,
        [TutorialEventTypes.SetPlayerName] = 2,
        [TutorialEventTypes.CameraSetPosition] = 8,
        [TutorialEventTypes.CameraSetPositionCancel] = 2,
        [TutorialEventTypes.FadeInOut] = 4,
        [TutorialEventTypes.LookAtObject] = 2,
        [TutorialEventTypes.ShowBossGauge] = 2,
        [TutorialEventTypes.Sound_PlayByKey] = 1,
        [TutorialEventTypes.SwitchByCharacter] = 6,
    };

    /// <summary>
    /// For these types "a//b/" yields 2 pieces, for the others 4. Positions in ValueArray therefore
    /// count only the non-empty pieces here.
    /// </summary>
    private static readonly HashSet<TutorialEventTypes> s_dropEmptyPieces =
    [
        TutorialEventTypes.Say, TutorialEventTypes.GameObjectOnOff, TutorialEventTypes.InputMask, TutorialEventTypes.RunScript,
        TutorialEventTypes.Wait_HasOpendUI,
    ];

    private readonly Dictionary<int, TutorialData> m_TutorialDictionary = [];
    private readonly Dictionary<int, TutorialEventData> m_TutorialEventDictionary = [];
    private readonly List<TutorialEventInputMaskData> m_TutorialEventInputMaskList = [];

    /// <summary>
    /// An explicit static constructor runs once, before the first instance is made, so the reset
    /// callback is registered a single time.
    /// </summary>
    static TutorialDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    /// <summary>
    /// Hands out the live dictionary: a caller's change shows in later lookups, and the next Load
    /// empties this same object.
    /// </summary>
    public Dictionary<int, TutorialData> TutorialDictionary => m_TutorialDictionary;

    public void LoadPool()
    {
        TableHelper.ReadBinary<TutorialData, int>(out Dictionary<int, TutorialData> tutorials);
        TableHelper.ReadBinary<TutorialEventData, int>(out Dictionary<int, TutorialEventData> steps);
        // Only the values are passed on; Load keys them again by each row's own Index.
        Load(tutorials.Values, steps.Values, TableHelper.ReadBinary<TutorialEventInputMaskData>(), SoundManager.IsExistedKey, Diagnose);
    }

    /// <summary>Fills the three collections from rows already read, checking the steps with the given sound catalogue.</summary>
    public void Load(IEnumerable<TutorialData> tutorials, IEnumerable<TutorialEventData> steps, IEnumerable<TutorialEventInputMaskData> masks,
        Func<string, bool> soundKeyExists, Action<string> diagnose)
    {
        m_TutorialDictionary.Clear();
        // Add throws on a repeated Index, which ends the load with the collections only partly
        // refilled.
        foreach (var row in tutorials)
            m_TutorialDictionary.Add(row.Index, row);
        // Init runs in a second pass, when every tutorial is in the dictionary but the steps are
        // not yet replaced. A step looked up from there would be missing, or on a reload come from
        // the earlier load.
        foreach (var row in m_TutorialDictionary.Values)
            row.Init();
        m_TutorialEventDictionary.Clear();
        foreach (var row in steps)
            m_TutorialEventDictionary.Add(row.Index, row);
        var failed = false;
        // The call stands to the right of |=, which does not short-circuit, so steps after a
        // failure are still split and checked. With || they would be left without their pieces.
        foreach (var row in m_TutorialEventDictionary.Values)
            failed |= !PrepareStep(row, soundKeyExists, diagnose);
        if (failed)
            diagnose(string.Format(CultureInfo.InvariantCulture, DIAGNOSTIC_CLOSING, EVENT_TABLE_NAME));
        m_TutorialEventInputMaskList.Clear();
        // A list rather than a dictionary, because several rows may share an index and their order
        // has to be kept.
        m_TutorialEventInputMaskList.AddRange(masks);
    }

    /// <summary>Splits a step's value into its pieces and checks them; false when a check failed.</summary>
    public static bool PrepareStep(TutorialEventData row, Func<string, bool> soundKeyExists, Action<string> diagnose)
    {
        // Leaves ValueArray untouched, so readers of such a step must not count on pieces being
        // there.
        if (row.Type == TutorialEventTypes.EnablePlayerCommand)
            return true;
        var pieces = SplitValue(row.Type, row.Value);
        // Stored before the checks: a step that fails them still carries its pieces, possibly
        // fewer than its minimum.
        row.ValueArray = pieces;
        if (MinimumPieces.TryGetValue(row.Type, out var minimum) && pieces.Length < minimum)
        {
            // A SetPosition value "1/2/3" has 3 pieces where 7 are needed, so the message reports
            // 2 separators against a required 6.
            diagnose(string.Format(CultureInfo.InvariantCulture, DIAGNOSTIC_PIECES, EVENT_TABLE_NAME, row.Index, pieces.Length - 1, (int)row.Type,
                minimum - 1));
            // Too few pieces ends the check here, so the sound keys of this step are not looked
            // up.
            return false;
        }
        var ok = true;
        foreach (var key in SoundKeysOf(row.Type, pieces))
        {
            if (soundKeyExists(key))
                continue;
            // One message for each missing key; the loop goes on, so a step with two bad keys is
            // reported twice.
            diagnose(string.Format(CultureInfo.InvariantCulture, DIAGNOSTIC_SOUND_KEY, EVENT_TABLE_NAME, row.Index, key));
            ok = false;
        }
        return ok;
    }

    /// <summary>A value's '/'-pieces; empty pieces are dropped for the step types that name things.</summary>
    public static string[] SplitValue(TutorialEventTypes type, string? value)
    {
        // A null value is treated as empty. Split then gives one empty piece, so the result has
        // length 1, or 0 for the types that drop empty pieces.
        var pieces = (value ?? "").Split('/');
        return s_dropEmptyPieces.Contains(type) ? [.. pieces.Where(static piece => piece.Length > 0)] : pieces;
    }

    /// <summary>The pieces of a step that must be keys of the sound catalogue.</summary>
    public static IEnumerable<string> SoundKeysOf(TutorialEventTypes type, string[] pieces)
    {
        if (type == TutorialEventTypes.InputMask)
        {
            // Both keys are optional, as the minimum for this type is 2: "a/b" yields nothing,
            // "a/b/c" yields c, and "a/b/c/d" yields c and d.
            if (pieces.Length >= 3)
                yield return pieces[2];
            if (pieces.Length >= 4)
                yield return pieces[3];
        }
        else if (type == TutorialEventTypes.Sound_PlayByKey && pieces.Length >= 1)
            yield return pieces[0];
    }

    private static void Diagnose(string text) => LogHelper.instance.DebugWarning(text);

    public TutorialData GetTutorialItemFromPool(int index) =>
        m_TutorialDictionary.TryGetValue(index, out var row) ? row : throw new DataNotFoundException(nameof(TutorialData), index.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Throws on an unknown index; use TryGetEvent where a missing step is a normal case.
    /// </summary>
    public TutorialEventData GetTutorialEventItemFromPool(int index) =>
        m_TutorialEventDictionary.TryGetValue(index, out var row)
            ? row
            : throw new DataNotFoundException(nameof(TutorialEventData), index.ToString(CultureInfo.InvariantCulture));

    /// <summary>The step of an index, or false when there is none.</summary>
    public bool TryGetEvent(int index, out TutorialEventData? row) => m_TutorialEventDictionary.TryGetValue(index, out row);

    /// <summary>
    /// Evaluated lazily: each enumeration scans all steps anew, and adding a step during the walk
    /// makes its next move throw.
    /// </summary>
    public IEnumerable<KeyValuePair<int, TutorialEventData>> GetTutorialEventItemFromPoolByType(TutorialEventTypes type) =>
        m_TutorialEventDictionary.Where(pair => pair.Value.Type == type);

    /// <summary>
    /// Scans the whole list and returns a new one in load order, empty when nothing matches; the
    /// rows in it are shared with the table.
    /// </summary>
    public List<TutorialEventInputMaskData> GetTutorialEventInputMaskItemsFromPool(int index) => [.. m_TutorialEventInputMaskList.Where(row => row.Index == index)];
}
