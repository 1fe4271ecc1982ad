namespace Ostrel;

/// <summary>How a new presentation joins the queue: stop others, hold and resume them, play beside, jump the queue or wait.</summary>
public enum DirectionAddType
{
    Force = 0,
    HoldAndPlay = 1,
    Play = 2,
    First = 3,
    None = 4,
}
