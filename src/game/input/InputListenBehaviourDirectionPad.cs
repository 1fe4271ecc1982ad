/*
 * Writes joystick values into the pending command that the base class hands out when popped.
 * OnInit only requests the layout; the pad gets its listener in the load callback.
 */
using Hearth;

namespace Ostrel;

/// <summary>Loads the joystick's touch area for the player and turns the joystick's move values into a move command.</summary>
public class InputListenBehaviourDirectionPad : InputListenBehaviourBase
{
    public const string LAYOUT_NAME = "DirectionPadTouchArea";

    public override void OnInit()
    {
        UIManager? ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        ui!.NewAsync(LAYOUT_NAME, (_, loaded) =>
        {
            // Any other result, null included, leaves the pad unconnected.
            SceneObject? root = loaded switch
            {
                SceneObject node => node,
                Component component => component.SceneObject,
                _ => null,
            };
            UI_PlayActionPad? pad = root.IsAlive() ? root!.GetComponentInChildren<UI_PlayActionPad>(true) : null;
            if (pad.IsAlive())
                pad!.SetListener(this);
        });
    }

    public void OnInputUIControl(float horizontal, float vertical)
    {
        m_gameCommandInfo.horizontalMove = horizontal;
        m_gameCommandInfo.verticalMove = vertical;
        // Without a button bit TryPopGameCommand would leave the axes pending; with it, even (0,
        // 0) is handed out.
        m_gameCommandInfo.Add(GameCommand.Button.Move);
    }
}
