/*
 * Selects whether an obstacle's footprint comes from its Size or Radius.
 */
namespace Hearth.Navigation;

public enum NavMeshObstacleShape
{
    Box,
    Capsule,
}
