/*
 * Carries preview items and form bytes; both are null until set, and list entries may be null.
 */
namespace Ostrel;

public class WikiModelEquipInfo
{
    public List<ItemData?>? m_previewItemInfo;

    public byte[]? m_form;
}
