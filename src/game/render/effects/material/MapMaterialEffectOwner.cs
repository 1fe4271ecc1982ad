using Hearth.Graph;

namespace Ostrel;

/// <summary>The material-effect owner that map scenes carry, so cutscenes can tint the whole map.</summary>
[Authored]
public class MapMaterialEffectOwner : MaterialEffectOwner
{
}
