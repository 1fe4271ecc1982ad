using Hearth;
namespace Ostrel;

/// <summary>A monster's model needs no description beyond its table row.</summary>
public class LivingObjectAppearanceData_Monster
{
}
