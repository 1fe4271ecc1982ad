using System.Collections;
using Hearth;

namespace Ostrel;

/// <summary>The player in the current scene: the join answer, battle mode, infiltration and the nearest start.</summary>
public partial class SceneManager
{
    public const string BATTLE_MODE_REFUSED = "전투모드에서는 진행 할 수 없습니다.";

    /// <summary>The join answer placed the player; the join completes one frame later.</summary>
    public void OnSceneJoinPacket() => StartTask(CoSceneJoinComplete());

    private IEnumerator CoSceneJoinComplete()
    {
        yield return null;
        OnSceneJoinComplete();
    }

    /// <summary>True with no player character; false for a dead player; otherwise the player's battle mode.</summary>
    public bool IsPlayerBattleMode
    {
        get
        {
            var player = CharacterManager.Player;
            if (!player.IsAlive())
                return true;
            if (IsPlayerDead())
                return false;
            return player!.Controllers?.BattleStateController is { } battle && battle.IsBattleMode;
        }
    }

    private static bool IsPlayerDead()
    {
        var player = CharacterManager.Player;
        return player.IsAlive() && player!.Controllers?.LivingObjectUtilityController is { } utility && utility.IsDead();
    }

    /// <summary>Refuses, with a notice, what may not be done in battle mode.</summary>
    public bool CheckPlayerBattleMode()
    {
        if (!IsPlayerBattleMode)
            return false;
        UI_SystemMessage.Show(BATTLE_MODE_REFUSED, false);
        return true;
    }

    /// <summary>Accepts the first quest of the infiltration group; a group without quests is no infiltration.</summary>
    public void StartInfiltration(int questGroupIndex)
    {
        var quests = Singleton<QuestDataTable>.instance.GetQuestListByQuestGroup(questGroupIndex);
        if (quests is null || quests.Count == 0)
        {
            IsInfiltration = false;
            return;
        }
        PacketFlow.Send_CS_QuestAccept(quests[0].QuestIndex);
        IsInfiltration = true;
    }

    public void GotoStartNearestStartPos()
    {
        var player = CharacterManager.Player;
        var mapObjects = MapObjectManager.instance;
        if (!player.IsAlive() || !mapObjects.IsAlive())
            return;
        var start = mapObjects!.GetNearestPosData(player!.Transform.Position, MapObjectData.DataType.StartPos);
        if (start is not null)
        {
            if ((player.Controllers?.NController).IsAlive())
                player.Controllers?.NController.API_SetPosition(start.Position, start.Angle);
        }
    }
}
