/*
 * Takes server packets about map events, field points and help requests, and offers one send for
 * local settings. The handlers here return without reading their packet, and the send builds none.
 */
using QarnLib;
using Share;

namespace Ostrel;

public static partial class PacketFlow
{































    public static void Recv_SC_MapEventInovked(SC_MapEventInvoked packet)
    {
    }

    public static void Recv_SC_ShowMeAllInvokedMapEvents(SC_ShowMeAllInvokedMapEvents packet)
    {
    }


    public static void Recv_SC_FieldPoint(SC_FieldPoint packet)
    {
    }






















    /// <summary>
    /// The Recv overloads share a name and are told apart by packet type alone, so a new one needs
    /// a parameter type of its own.
    /// </summary>
    public static void Recv(SC_RequestHelpToComeHere packet)
    {
    }

    public static void Recv(SC_RequestHelpToComeHereBroadCast packet)
    {
    }

    public static void Recv(SC_ResponseHelpToComeHere packet)
    {
    }








    public static void Send_CS_LocalSettingUpdate(int killMessageIndex, int deadMessageIndex)
    {
    }
}
