using System.Numerics;
using Hearth;
using Hearth.Tweening;

namespace Ostrel;

[AnimationEvent_FuncParam]
public class CamShakeParam
{
    public float Power;
    public float Time;
    public Ease EaseType;
}

[AnimationEvent_FuncParam]
public class CamShakeXYZParam
{
    public Vector3 Amount;
    public float Time;
    public Ease EaseType;
}

[AnimationEvent_FuncParam]
public class CamColorFilterParam
{
    public Color Color;
    public float Density;
    public float StartTime;
    public float DelayTime;
    public float EndTime;
}

[AnimationEvent_FuncParam]
public class MapColorParam
{
    public Color Color;
    public float StartTime;
    public float DelayTime;
    public float EndTime;
}

[AnimationEvent_FuncParam]
public class ZoomParam
{
    public float Distance;
    public float ZoomingTime;
    public float DelayTime;
    public float ReturningTime;
    public Ease ZoomingEaseType;
    public Ease ReturningEaseType;
}

public enum DeathImpactTypes
{
    Default = 0,
    Normal = 1,
    Knock = 2,
}

/// <summary>How a victim that a hit kills falls: its kind, how far and how long, with which ease.</summary>
[AnimationEvent_FuncParam]
public class DeathImpact
{
    public DeathImpactTypes DeathType;
    public float DeathDistance;
    public float DeathTime;
    public Ease EaseType;
}

/// <summary>An effect shown on each victim of a projectile, turned at random within the angle range.</summary>
[AnimationEvent_FuncParam]
public class AttachedEffect
{
    public string Name = "";
    public float AngleRange;

    public AttachedEffect()
    {
    }

    public AttachedEffect(string name, float angleRange)
    {
        Name = name;
        AngleRange = angleRange;
    }
}

/// <summary>Carried by trigger data; no function takes it.</summary>
[AnimationEvent_FuncParam]
public class AnimationSpeedTime
{
    public float Time;
    public float Speed;
}

public enum TargetTypes
{
    Self = 0,
    Target = 1,
}

[Flags]
public enum CollisionTypes
{
    None = 0,
    Monster = 1,
    EliteBoss = 2,
    Normal = 3,
    FieldBoss = 4,
    Character = 8,
    Bot = 16,
    All = -1,
}
