using Hearth.Tweening;
using Color = Hearth.Color;

namespace Ostrel.DataTypes;

/// <summary>One common setting, read as a number, a flag or an easing; also grades a target against the player.</summary>
[Table("TBL_COMMON_CONFIG")]
public partial class CommonConfigData
{
    private int? m_IntValue;
    private float? m_FloatValue;
    private bool? m_BoolValue;
    private Ease? m_EaseValue;

    private static readonly Color m_ColorEasy = FromBytes(255, 255, 255, 255);
    private static readonly Color m_ColorNormal = FromBytes(255, 255, 180, 255);
    private static readonly Color m_ColorHard = FromBytes(240, 0, 0, 255);

    public enum ReviseTypes
    {
        Easy = 0,
        Normal = 1,
        Hard = 2,
    }

    [CSVFieldInfo("key", IsPrimaryKey = true)]
    public string Key { get; set; } = "";

    [CSVFieldInfo("value")]
    public string RawValue { get; set; } = "";

    public string StringValue => RawValue;

    public int IntValue => m_IntValue ??= Extension.ToInt32(RawValue);

    public float FloatValue => m_FloatValue ??= Extension.ToFloat(RawValue);

    public bool BoolValue => m_BoolValue ??= Extension.ToBool(RawValue);

    /// <summary>The member named exactly by the text; an unknown name raises to the reader.</summary>
    public Ease EaseValue => m_EaseValue ??= Enum.IsDefined(typeof(Ease), RawValue)
        ? Enum.Parse<Ease>(RawValue)
        : throw new ArgumentException($"{RawValue} is no easing, in the setting {Key}");

    public static Color GetReviseColor(ReviseTypes type) => type switch
    {
        ReviseTypes.Easy => m_ColorEasy,
        ReviseTypes.Normal => m_ColorNormal,
        _ => m_ColorHard,
    };

    private static Color FromBytes(byte r, byte g, byte b, byte a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
