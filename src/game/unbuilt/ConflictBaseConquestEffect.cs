/*
 * Extends the conflict effect with a realm ratio, which it does not store.
 */
namespace Ostrel;

public class ConflictBaseConquestEffect : ConflictEffect
{
    public void SetRealmRatio(float ratio)
    {
    }
}
