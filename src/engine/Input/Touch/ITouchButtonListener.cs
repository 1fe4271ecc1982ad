namespace Hearth.TouchControls;

/// <summary>Whatever the game puts behind its on-screen buttons: it gets each button's code and phase.</summary>
public interface ITouchButtonListener
{
    void OnTouchButton(int code, TouchButtonPhase phase);
}
