using System.Globalization;

namespace Ostrel;

/// <summary>A raw value kept with its conversion, converted once when the holder is made.</summary>
public class GenericValue<TRawValue, TValue>
{
    private readonly TRawValue m_rawValue;
    private readonly TValue m_value;

    public GenericValue(TRawValue rawValue)
    {
        m_rawValue = rawValue;
        object? converted = Convert(rawValue);
        if (converted is TValue value && converted.GetType() == typeof(TValue))
        {
            m_value = value;
        }
        else
        {
            m_value = default!;
            Debug.LogErrorFormat("Cannot convert value {0} from {1} to type {2}",
                rawValue, typeof(TRawValue).FullName, typeof(TValue).FullName);
        }
    }

    public TRawValue RawValue => m_rawValue;

    public TValue Value => m_value;

    // Unreadable texts throw out of the constructor, so a configuration row stores the holder only once it converted.
    private static object? Convert(TRawValue rawValue)
    {
        if (typeof(TValue).IsEnum)
            return Enum.Parse(typeof(TValue), System.Convert.ToString(rawValue, CultureInfo.InvariantCulture)!, ignoreCase: true);
        // As with the text parsers, a "," counts only where it groups thousands: "1,5" is no number, not fifteen.
        if (typeof(TValue) == typeof(float) && rawValue is string text && !Extension.HasWholeDigitGroups(text))
            throw new FormatException($"\"{text}\" groups its digits wrongly");
        return System.Convert.ChangeType(rawValue, typeof(TValue), CultureInfo.InvariantCulture);
    }
}
