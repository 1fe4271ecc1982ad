using System.Globalization;
using Hearth;
using Hearth.Tweening;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Watches the selected character's vigor: names and describes its tier, prices the next reset, and while the player
/// stands in a field with no vigor left has a character speak a warning, checking once a second.
/// </summary>
public class VigorManager
{

    private const string ALARM_INTERVAL_KEY = "LowVigorAlarmInterval";
    private const string ALARM_EVENT_SAY_EMPIRE_KEY = "LowVigorAlarmEventSayIndex_E";
    private const string ALARM_EVENT_SAY_ALLIANCE_KEY = "LowVigorAlarmEventSayIndex_A";
    private const float ALARM_CHECK_SECONDS = 1f;

    /// <summary>The least seconds between the end of the last dialogue line and a warning.</summary>
    public float LowVigorAlarmInterval;

    /// <summary>The warning's dialogue line by realm index: 1 empire, 2 alliance; slot 0 holds nothing.</summary>
    public int[] LowVigorAlarmEventSayIndex = new int[3];

    private Sequence? updateSequence;

    /// <summary>True while the loaded scene is a field.</summary>
    private bool allowVigorAlarm;

    public bool IsAlarmRunning => updateSequence is not null;

    private static VigorInformation Info => UserDataStorage.VigorInfo;

    public void Initialize()
    {
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.SubscribeSceneLoaded(OnSceneLoaded);
        Info.CurrentCondition.AddListenerDelegate(UpdateVigorAlarmActive, false, ParameterType.None);
    }

    public void OnSceneLoaded(SceneData sceneData)
    {
        SceneManager? scenes = SceneManager.instance;
        allowVigorAlarm = scenes.IsAlive() && scenes!.IsFieldScene(sceneData);
        if (allowVigorAlarm)
        {
            ClientConfigDataTable config = ClientConfigDataTable.instance;
            if (config.Get(ALARM_INTERVAL_KEY) is { } interval)
                LowVigorAlarmInterval = interval.FloatValue;
            if (config.Get(ALARM_EVENT_SAY_EMPIRE_KEY) is { } empire)
                LowVigorAlarmEventSayIndex[1] = empire.IntValue;
            if (config.Get(ALARM_EVENT_SAY_ALLIANCE_KEY) is { } alliance)
                LowVigorAlarmEventSayIndex[2] = alliance.IntValue;
        }
        UpdateVigorAlarmActive(Info.CurrentCondition.Value, ParameterType.None);
    }

    public void UpdateVigorAlarmActive(VigorConditionData? condition, ParameterType param1) =>
        ActivateVigorAlarm(Info.IsLowVigor, LowVigorAlarmInterval);

    public void ActivateVigorAlarm(bool active, float delay)
    {
        updateSequence?.Kill();
        updateSequence = null;
        if (!allowVigorAlarm || !active)
            return;
        updateSequence = Tweens.Sequence()
            .InsertCallback(0f, () => LowVigorAlarm(delay))
            .InsertCallback(ALARM_CHECK_SECONDS, static () => { })
            .SetLoops(-1);
    }

    /// <summary>Not while a line shows, nor sooner than <paramref name="delay"/> seconds after the last one ended.</summary>
    public void LowVigorAlarm(float delay)
    {
        EventSayManager? says = EventSayManager.instance;
        if (!says.IsAlive() || says!.IsShowEventSay)
            return;
        if ((Time.WallTime.LocalDateTime - says.LastEventSayTime).TotalSeconds < delay)
            return;
        int realm = UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index ?? 0;
        if (realm < 0 || realm >= LowVigorAlarmEventSayIndex.Length)
            return;
        says.ShowEventSay(LowVigorAlarmEventSayIndex[realm]);
    }

    public string GetStateName(VigorConditionData? condition) =>
        condition is null ? "" : TextDataTable.instance.GetText(condition.NameTextID);

    public string GetConditionDesc(VigorConditionData? condition) =>
        condition is null ? "" : TextDataTable.instance.GetText(condition.DescTextID);

    /// <summary>A format the text table got wrong shows the formatting error's message instead.</summary>
    public string GetStateFormattedDesc(VigorConditionData? condition, uint currentPoint)
    {
        if (condition is null)
            return "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, TextDataTable.instance.GetText(condition.DescFormatTextID),
                GetStateName(condition), currentPoint, condition.Max, GetConditionDesc(condition));
        }
        catch (FormatException e)
        {
            return e.Message;
        }
    }

    public uint GetResetCost(uint currentResetCount) => VigorDataTable.instance.GetResetCost(currentResetCount);

    /// <summary>Resets used today over the daily limit, as 2/5.</summary>
    public string GetResetCountDesc() =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Info.ResetCount.Value, VigorDataTable.instance.ResetDailyLimit);

    public void ShowResetAlarm() => UI_NMessageLine.Show(TextDataTable.instance.GetText(TextEnum.VIGOR_NOTICE_RESET));

    public void ResetVigor() => PacketFlow_Vigor.Send_CS_ResetCharacterVigor();
}
