/// <summary>An empty type that older data still names; it has no members.</summary>
public class TypeConverter
{
}
