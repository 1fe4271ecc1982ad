using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The settings of the authoring step that builds sprite containers; the running client reads none of them.</summary>
[Authored]
public class SpriteContainerConfig : Behaviour
{
    public string PackingTag = "MY_SPRITE_PACK";
    public string SourcePath = "";
    public string OutputPath = "";
    public bool copyToResources;
    public bool keepTypeSetting;
}
