using Share;

namespace Ostrel;

public class ChatMessage
{
    public string Text => "";

    public static ChatMessage Create(SC_Notice notice) => new();
}
