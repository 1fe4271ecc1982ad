namespace Ostrel;

/// <summary>The material-effect owner that map scenes carry, so cutscenes can tint the whole map.</summary>
public class MapMaterialEffectOwner : MaterialEffectOwner
{
}
