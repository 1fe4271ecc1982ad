using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The notice of a mission that has started; closing it tells the server the mission was seen.</summary>
public class UI_MissionStart : UIPopupTweenSeq
{
    public Label? title;

    [NotAuthored] public int missionIndex;

    public override bool Instant => true;

    public void UpdateView(MissionDataRecord record)
    {
        missionIndex = record.Index;
        MissionScreens.SetText(title, record.Title);
    }

    /// <summary>With the developer's mission setting off the notice closes as soon as it opens.</summary>
    public override void Open()
    {
        base.Open();
        if (!TutorialManager.IsPlayMission)
            Close();
    }

    protected override void Update()
    {
        if (!closed && Input.GetMouseButtonUp(0))
            CloseWithoutDelay();
    }

    public override void OnClose()
    {
        base.OnClose();
        PacketFlow_Mission.Send_CS_MissionActive(missionIndex);
    }
}
