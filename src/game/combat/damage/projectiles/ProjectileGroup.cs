namespace Ostrel;

/// <summary>A volley: each victim is hit only by the first of its projectiles to reach it, and its sound plays once.</summary>
public class ProjectileGroup
{
    private readonly List<ProjectileCarrier> projectiles = [];
    private readonly HashSet<LivingObject> hitObjects = [];

    public bool IsSoundPlayed { get; set; }

    public void AddProjectile(ProjectileCarrier projectile)
    {
        projectile.Group = this;
        projectiles.Add(projectile);
    }

    public bool IsFirstHitObject(LivingObject actor) => !hitObjects.Contains(actor);

    public void AddHitObject(LivingObject actor) => hitObjects.Add(actor);
}
