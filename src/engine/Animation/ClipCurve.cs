namespace Hearth.Animation;

/// <summary>
/// One animated value of a clip: the object at <see cref="Path"/> below the animated object ("" for itself, "A/B"
/// for a descendant), the kind of thing on it (<see cref="ClipTypes.Transform"/>, <see cref="ClipTypes.SceneObject"/>
/// or a component's type name) and the property ("localPosition.x", "active", "m_fill", "Color.a").
/// </summary>
public sealed record ClipCurve(string Path, string TypeName, string Property, AnimationCurve Curve);
