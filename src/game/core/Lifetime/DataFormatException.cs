using System.Globalization;

namespace Ostrel;

/// <summary>Raised when a text cannot be turned into the value its reader expects.</summary>
public class DataFormatException : Exception
{
    public const string MSG = "Can't convert {0} => {1}";

    public DataFormatException(string TypeString, Type type)
        : base(string.Format(CultureInfo.InvariantCulture, MSG, TypeString, type.Name))
    {
    }
}
