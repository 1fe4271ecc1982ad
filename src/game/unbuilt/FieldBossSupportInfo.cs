/*
 * Holds a support date that equals DateTime.MinValue until assigned.
 */
namespace Ostrel;

public class FieldBossSupportInfo
{
    public DateTime m_supportAvaliableDate;
}
