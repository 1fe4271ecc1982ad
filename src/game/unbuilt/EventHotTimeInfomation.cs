using Share;

namespace Ostrel;

public class EventHotTimeInfomation
{
    public void OnRecv_EventHotTime(SC_EventHotTime packet)
    {
    }
}
