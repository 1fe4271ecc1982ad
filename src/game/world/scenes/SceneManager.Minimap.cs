using System.Numerics;
using Hearth;
using Hearth.Physics;

namespace Ostrel;

/// <summary>Between world positions and the minimap picture; valid once a field or realm-battle scene has loaded.</summary>
public partial class SceneManager
{
    public const string MAP_LAYER_NAME = "Map";

    /// <summary>
    /// Only a field of any kind maps onto its picture; every other scene answers the origin. The contested field is a
    /// field of its own kind, and its field map marks the conflict's areas and bases where they lie.
    /// </summary>
    public Vector2 GetMinimapPosition(Vector3 position, Vector2 imageSize)
    {
        if (!IsFieldTypeScene())
            return Vector2.Zero;
        return new((position.X - m_miniMapStartPos.X) / m_worldWidth * imageSize.X,
            (position.Z - m_miniMapStartPos.Z) / m_worldHeight * imageSize.Y);
    }

    public Vector3 GetMinimapToWorldPosition(Vector2 minimapPoint, Vector2 imageSize) =>
        new(m_miniMapStartPos.X + m_worldWidth * minimapPoint.X / imageSize.X, 0f,
            m_miniMapStartPos.Z + m_worldHeight * minimapPoint.Y / imageSize.Y);

    public Vector2 GetMinimapImageScale(float maxDistance) => new(m_worldWidth / (2f * maxDistance), m_worldHeight / (2f * maxDistance));

    public Vector2 GetMinimapImageOffset(Vector3 position, Vector2 imageSize) =>
        new(imageSize.X - imageSize.X * (position.X - m_miniMapStartPos.X) / m_worldWidth,
            imageSize.Y - imageSize.Y * (position.Z - m_miniMapStartPos.Z) / m_worldHeight);

    /// <summary>The point on the ground straight below (x, y + addHeight, z); the position itself when no ground is hit.</summary>
    public static Vector3 GetPositionOnMap(Vector3 position, float addHeight)
    {
        var origin = position with { Y = position.Y + addHeight };
        if (PhysicsWorld.Raycast(origin, -Vector3.UnitY, out var hit, float.PositiveInfinity, Layers.GetMask(MAP_LAYER_NAME)))
            return position with { Y = hit.Point.Y };
        return position;
    }
}
