using Hearth;

namespace Ostrel.UI;

/// <summary>Waits until a UI is destroyed, closed, or its frame's node is switched off, whichever comes first.</summary>
public class WaitForCloseUI(UIBase ui) : CustomYieldInstruction
{
    private readonly UIBase ui = ui;

    public override bool keepWaiting
    {
        get
        {
            if (!ui.IsAlive() || ui.Closed)
                return false;
            UIFrame? frame = ui.uiFrame;
            SceneObject node = frame.IsAlive() ? frame.SceneObject : ui.SceneObject;
            return node.ActiveSelf;
        }
    }
}
