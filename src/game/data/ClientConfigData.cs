using Hearth.Tweening;

namespace Ostrel;

/// <summary>One client setting: a name and its authored text, read as the type the caller asks for.</summary>
[Table("TBL_CLIENT_CONFIG")]
public class ClientConfigData
{
    private GenericValue<string, int>? m_intValue;
    private GenericValue<string, float>? m_floatValue;
    private GenericValue<string, bool>? m_boolValue;
    private GenericValue<string, string>? m_stringValue;
    private GenericValue<string, Ease>? m_easeValue;

    [CSVFieldInfo("key", IsPrimaryKey = true)]
    public string Key { get; set; } = "";

    [CSVFieldInfo("value")]
    public string RawValue { get; set; } = "";

    // Each holder is kept only once its conversion succeeded, so a failed read raises again next time.
    public int IntValue => (m_intValue ??= new GenericValue<string, int>(RawValue)).Value;

    public float FloatValue => (m_floatValue ??= new GenericValue<string, float>(RawValue)).Value;

    public bool BoolValue => (m_boolValue ??= new GenericValue<string, bool>(RawValue)).Value;

    public string StringValue => (m_stringValue ??= new GenericValue<string, string>(RawValue)).Value;

    /// <summary>The easing named by the text, in any letter case.</summary>
    public Ease EaseValue => (m_easeValue ??= new GenericValue<string, Ease>(RawValue)).Value;

}
