namespace Hearth.Animation;

/// <summary>What a curve gives outside its keys: the end key's value, the curve repeated, or repeated back and forth.</summary>
public enum CurveWrap
{
    Clamp,
    Loop,
    PingPong,
}
