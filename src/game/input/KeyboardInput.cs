namespace Ostrel;

/// <summary>One key fact in one frame; the axes are set only on movement records.</summary>
public struct KeyboardInput
{
    public const string HORIZONTAL = "Horizontal";
    public const string VERTICAL = "Vertical";

    public enum PHASE : byte
    {
        None = 0,
        Down = 1,
        Hold = 2,
        Up = 3,
    }

    public enum CODE
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
        Button0 = 4,
        Button1 = 5,
        Button2 = 6,
        Button3 = 7,
        Button4 = 8,
        Button5 = 9,
        Button6 = 10,
        Button7 = 11,
    }

    public CODE keyCode;
    public PHASE phase;
    public float axisHorizontal;
    public float axisVertical;
}
