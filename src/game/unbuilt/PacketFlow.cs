using QarnLib;
using Share;

namespace Ostrel;

public static partial class PacketFlow
{
    public static void Recv_SC_AttendanceMonth(SC_AttendanceMonth packet)
    {
    }

    public static void Recv(SC_AttendanceSpecial packet)
    {
    }

    public static void Recv_SC_Notice(SC_Notice packet)
    {
    }

    public static void Recv_SC_DispatchRewardReceive(SC_DispatchRewardReceive packet)
    {
    }

    public static void Recv_SC_EventHotTime(SC_EventHotTime packet)
    {
    }


    public static void SC_CharacterSkillPreset(SC_CharacterSetSkillPreset packet)
    {
    }

    public static void SC_CharacterSetSkillPresetHost(SC_CharacterSetSkillPresetHost packet)
    {
    }

    public static void SC_CharacterSkillPointBuy(SC_CharacterSkillPointBuy packet)
    {
    }

    public static void SC_CharacterGetReputation(SC_CharacterGetReputation packet)
    {
    }

    public static void SC_CharacterStatus(SC_CharacterStatus packet)
    {
    }

    public static void SC_CharacterStatusHost(SC_CharacterStatusHost packet)
    {
    }









    public static void Recv_SC_ShopBuyCharInventorySlot(SC_ShopBuyCharInventorySlot packet)
    {
    }











    public static void Recv_SC_MapEventInovked(SC_MapEventInvoked packet)
    {
    }

    public static void Recv_SC_ShowMeAllInvokedMapEvents(SC_ShowMeAllInvokedMapEvents packet)
    {
    }


    public static void Recv_SC_FieldPoint(SC_FieldPoint packet)
    {
    }






    public static void SC_TutorialList(SC_TutorialList packet)
    {
    }

    public static void SC_TutorialComplete(SC_TutorialComplete packet)
    {
    }














    public static void SC_ActorMoveSkill(SC_ActorMoveSkill packet)
    {
    }

    public static void Recv(SC_RequestHelpToComeHere packet)
    {
    }

    public static void Recv(SC_RequestHelpToComeHereBroadCast packet)
    {
    }

    public static void Recv(SC_ResponseHelpToComeHere packet)
    {
    }






    public static void Recv(SC_AttendanceSpecialCheck packet)
    {
    }


    public static void Send_CS_LocalSettingUpdate(int killMessageIndex, int deadMessageIndex)
    {
    }
}
