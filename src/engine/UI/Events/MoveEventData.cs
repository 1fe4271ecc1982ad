namespace Hearth.UI;

/// <summary>A navigation move (arrow keys) sent to the selected object.</summary>
public enum MoveDirection { Left, Up, Right, Down, None }

public sealed class MoveEventData(EventSystem eventSystem) : UIEventData(eventSystem)
{
    public MoveDirection MoveDir { get; set; } = MoveDirection.None;
}
