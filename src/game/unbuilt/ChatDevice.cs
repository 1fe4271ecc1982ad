/*
 * Takes chat traffic in both directions, with separate entry points for whole messages and plain
 * text; the calls have no effect.
 */
namespace Ostrel;

public class ChatDevice
{
    public void Update()
    {
    }

    public void CheckErrorState()
    {
    }

    public void OnJoinField(long fieldSn)
    {
    }

    public void OnRecvMessage(ChatMessage message)
    {
    }

    public void SendChatMessage(ChatMessage message)
    {
    }

    public void SendText(string text)
    {
    }
}
