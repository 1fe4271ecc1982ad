using Hearth;

namespace Ostrel;

/// <summary>Hears the skill pad's buttons; without a pad in the scene at start it stays unconnected for good.</summary>
public class InputListenBehaviourActionPad : InputListenBehaviourBase
{
    public override void OnInit()
    {
        UI_ActionSlotPad? pad = SceneObject.FindComponent<UI_ActionSlotPad>();
        if (pad.IsAlive())
            pad!.SetListener(this);
    }

    public void OnInputUIActionOn(GameCommand.Button actionCode) => m_gameCommandInfo.Add(actionCode);

    public void OnInputUIActionOff(GameCommand.Button actionCode) => m_gameCommandInfo.Remove(actionCode);
}
