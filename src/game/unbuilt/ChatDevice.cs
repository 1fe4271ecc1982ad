namespace Ostrel;

public class ChatDevice
{
    public void Update()
    {
    }

    public void CheckErrorState()
    {
    }
}
