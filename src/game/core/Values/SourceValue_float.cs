namespace Ostrel;

/// <summary>An observable float under a name of its own, as actor data declares its health.</summary>
public class SourceValue_float : SourceValue<float>
{
    public SourceValue_float()
    {
    }
}
