using Share;

namespace Ostrel;

/// <summary>A mail of an outstanding receive-all request, with the attachment it is expected to bring.</summary>
public struct MailInfoToSendStruct
{
    public long mailID;
    public Reward reward;
}
