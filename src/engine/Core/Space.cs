namespace Hearth;

/// <summary>Whether a movement or rotation is meant in the object's own axes or in the world's.</summary>
public enum Space
{
    World,
    Self,
}
