namespace Hearth.Animation;

/// <summary>What a clip does past its end: stop (and let go), loop, swing back and forth, or hold the last pose.</summary>
public enum WrapMode
{
    Once,
    Loop,
    PingPong,
    ClampForever,
}
