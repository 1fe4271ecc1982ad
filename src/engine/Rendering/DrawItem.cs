namespace Hearth.Rendering;

/// <summary>One material of one renderer, queued for a camera.</summary>
internal readonly record struct DrawItem(Renderer Renderer, Mesh Mesh, Material Material, int Pass, int Queue, float Distance);
