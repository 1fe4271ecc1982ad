namespace Ostrel;

/// <summary>What a trail mode does with its mesh: nothing, record a swing, show recorded points for editing, or replay a stored trail.</summary>
public enum MeshTrailModeType
{
    None = 0,
    Baking = 1,
    Editing = 2,
    Baked = 3,
}
