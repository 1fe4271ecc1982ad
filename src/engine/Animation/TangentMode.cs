namespace Hearth.Animation;

/// <summary>How a key's slopes were chosen; <see cref="Constant"/> holds the value until the next key.</summary>
public enum TangentMode
{
    Free,
    Linear,
    Constant,
}
