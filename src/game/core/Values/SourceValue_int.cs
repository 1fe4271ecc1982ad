namespace Ostrel;

/// <summary>An observable int under a name of its own.</summary>
public class SourceValue_int : SourceValue<int>
{
    public SourceValue_int()
    {
    }
}
