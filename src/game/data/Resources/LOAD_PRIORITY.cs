namespace Ostrel.DataTypes;

/// <summary>The order in which queued asynchronous loads are served; a lower value first.</summary>
public enum LOAD_PRIORITY
{
    IMMEDIATELY = 0,
    UI = 1,
    CHARACTER = 2,
    SOUND = 3,
    EFFECT = 4,
    MAX_COUNT = 5,
}
