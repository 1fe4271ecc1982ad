using Hearth.Graph;

namespace Ostrel;

/// <summary>The build's revision number, delivered as a data asset with the build.</summary>
[Authored]
public sealed class Revision
{
    public int RevisionNumber = 18703;
}
