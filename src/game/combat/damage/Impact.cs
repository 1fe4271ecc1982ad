using System.Numerics;

namespace Ostrel;

/// <summary>How a hit moves a surviving victim: a shove, a knock-back or knock-down, or a launch into the air.</summary>
public class Impact
{
    public Impact()
    {
    }

    public Impact(ImpactTypes impactType, float power, float angle, bool isImpactFromCenter, Vector3 impactPosition, float height)
    {
        ImpactType = impactType;
        Power = power;
        Angle = angle;
        IsImpactFromCenter = isImpactFromCenter;
        ImpactPosition = impactPosition;
        Height = height;
    }

    public ImpactTypes ImpactType { get; set; }

    /// <summary>Push distance in world units, before the boss reduction.</summary>
    public float Power { get; set; }

    /// <summary>Launch height handed to the airborne movement.</summary>
    public float Height;

    /// <summary>Degrees about the vertical axis by which the push direction is turned.</summary>
    public float Angle { get; set; }

    /// <summary>Push away from <see cref="ImpactPosition"/> instead of along the attacker's facing.</summary>
    public bool IsImpactFromCenter { get; set; }

    public Vector3 ImpactPosition { get; set; }
}

public enum ImpactTypes
{
    None = 0,
    Hitten = 1,
    KnockBack = 2,
    KnockDown = 3,
    Airborne = 4,
}
