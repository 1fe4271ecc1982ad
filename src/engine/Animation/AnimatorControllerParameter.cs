namespace Hearth.Animation;

/// <summary>A named value of a controller that transitions and blend trees read.</summary>
public sealed record AnimatorControllerParameter(string Name, AnimatorControllerParameterType Type, float DefaultFloat = 0f, int DefaultInt = 0, bool DefaultBool = false)
{
    public int NameHash { get; } = Animation.NameHash.Of(Name);
}
