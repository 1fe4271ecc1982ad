using Hearth;

namespace Ostrel;

/// <summary>Marks its scene object to survive scene loads when the object first runs.</summary>
public class DontDestroy : Behaviour
{
    protected override void OnCreate() => Scenes.KeepAcrossLoads(SceneObject);
}
