/*
 * Accepts a colour for a material effect without storing it.
 */
namespace Ostrel;

public class DiffuseColorEffect : MaterialEffect
{
    public void SetColor(Hearth.Color color)
    {
    }
}
