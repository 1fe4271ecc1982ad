using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// The build's revision number, a data asset delivered with the build: a template whose root carries this component.
/// </summary>
[Authored]
public sealed class Revision : Component
{
    public int RevisionNumber = 18703;
}
