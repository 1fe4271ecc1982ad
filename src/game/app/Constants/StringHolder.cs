using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// The bone names of a character part model, filled with the model: the bone its skinned mesh hangs from and the bones
/// it is bound to, in binding order. Loading a part model binds its mesh to the character's bones of these names.
/// </summary>
[Authored]
public class StringHolder : Component
{
    public string rootBone = "";

    public string[] content = [];
}
