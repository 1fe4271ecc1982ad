using System.Collections;
using Hearth;
using Ostrel.EventCoroutine;

namespace Ostrel;

/// <summary>Plays one mission dialogue in the mission talk window and waits until the window has closed.</summary>
public sealed class MissionEvent_MissionEventSay(int eventSayIndex) : INode
{
    public int m_eventSayIndex = eventSayIndex;

    public bool Check() => true;

    public IEnumerator Excute()
    {
        if (EventSayDataTable.instance.Get(m_eventSayIndex) is not { } row)
            yield break;
        UIManager? manager = UIManager.instance;
        UI_Mission_TalkMax? talk = manager.IsAlive() ? manager.GetOrNew<UI_Mission_TalkMax>() : null;
        if (!talk.IsAlive())
            yield break;
        talk.Open();
        talk.SetData(row);
        while (talk.IsAlive() && !talk.CloseTweenEnd)
            yield return null;
    }
}

/// <summary>Shows the mission-complete notice once any reputation toast has gone, and waits for it to close.</summary>
public sealed class MissionEvent_MissionReward(int missionIndex) : INode
{
    public int m_missionIndex = missionIndex;

    public bool Check() => true;

    public IEnumerator Excute()
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            yield break;
        while (ReputationToast.IsShown())
            yield return null;
        UI_MissionComplete? notice = manager.GetOrNew<UI_MissionComplete>();
        if (!notice.IsAlive())
            yield break;
        notice.Open();
        notice.UpdateView(m_missionIndex);
        while (notice.IsAlive() && !notice.CloseTweenEnd)
            yield return null;
    }
}
