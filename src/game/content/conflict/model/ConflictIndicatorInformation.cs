using Share;

namespace Ostrel;

/// <summary>
/// The conflict badge: attention while the next conflict starts within half an hour. It watches the first pre-event
/// conflict of the schedule and asks for a new schedule when that conflict's start comes.
/// </summary>
public class ConflictIndicatorInformation : TimeCheckIndicatorInformation
{
    /// <summary>Seconds before its start from which a coming conflict is announced.</summary>
    public const float ATTENTION_SECONDS = 1800f;

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Conflict;

    public override ContentType? ContentLimitType => ContentType.ConflictField;

    public override void OnPlayerLogin(CharacterObjectData characterObjectData)
    {
        base.OnPlayerLogin(characterObjectData);
        SetIndicatorState(IndicatorState.No);
        PacketFlow_Conflict.Send_CS_ConflictFieldList(true);
        UserDataStorage.ConflictInfo.RemoveListenerDelegate(OnConflictInfoUpdated);
        UserDataStorage.ConflictInfo.AddListenerDelegate(OnConflictInfoUpdated, false, ParameterType.None);
    }

    public override void OnPlayerLogout(CharacterObjectData characterObjectData)
    {
        base.OnPlayerLogout(characterObjectData);
        UserDataStorage.ConflictInfo.RemoveListenerDelegate(OnConflictInfoUpdated);
    }

    public void OnConflictInfoUpdated(ConflictInformation conflictInformation, ParameterType param) => CheckConflictInfo();

    public void CheckConflictInfo()
    {
        CancelDelayCall();
        var info = UserDataStorage.ConflictInfo.Value;
        for (int i = 0; i < info.GetCount(); i++)
        {
            var entry = info.Get(i);
            if (entry.State != E_CONFLICT_EVENT_STATE.PRE_EVENT)
                continue;
            float remain = entry.RemainTime;
            if (remain <= 0f)
            {
                PacketFlow_Conflict.Send_CS_ConflictFieldList(true);
                return;
            }
            SetIndicatorState(remain < ATTENTION_SECONDS ? IndicatorState.Attention : IndicatorState.No);
            DelayedCall(remain, CheckConflictInfo);
            return;
        }
        SetIndicatorState(IndicatorState.No);
    }
}
