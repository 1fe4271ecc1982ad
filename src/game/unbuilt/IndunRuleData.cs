/*
 * Type returns 0, which has no name in IndunType, so comparing it with Party gives false.
 */
namespace Ostrel;

public class IndunRuleData
{
    public enum IndunType
    {
        Party = 1,
    }

    public IndunType Type => default;

    public List<int> GetQuestIndicesAllowance(Share.E_REALM realm) => [];
}
