/*
 * Lets code set a tween's delay without knowing the concrete parameter type.
 */
namespace Ostrel;

public interface ITweenParam
{
    float Delay { get; set; }
}
