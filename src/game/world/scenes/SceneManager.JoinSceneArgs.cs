using Share;

namespace Ostrel;

/// <summary>What a move passes on to the join it reserves, and what the move request wrote back.</summary>
public partial class SceneManager
{
    public class JoinSceneArgs
    {
        public enum Result
        {
            Success = 0,
            SameScene = 1,
            BattleMode = 2,
        }

        public Result result = Result.Success;

        /// <summary>A field-object index (scene id × 10000 + start position id), or 0.</summary>
        public uint dwStartPosIndex;

        public HostObjective objective = HostObjective.NOT_SPECIFIED;

        public bool isInfilterator;

        public JoinSceneArgs()
        {
        }

        public JoinSceneArgs(uint startPosIndex, HostObjective objective, bool infiltrator)
        {
            dwStartPosIndex = startPosIndex;
            this.objective = objective;
            isInfilterator = infiltrator;
        }
    }

    /// <summary>A weekday dungeon's day and whether the player's cash pays for it.</summary>
    public class JoinSceneDailyArgs : JoinSceneArgs
    {
        public byte dayOfWeek;

        public int UseUserCash;
    }

    /// <summary>The question's title and the destination's name as shown; empty for the defaults.</summary>
    public class JoinSceneAskArgs : JoinSceneArgs
    {
        public string title = "";

        public string sceneName = "";
    }

    /// <summary>The stage of the current scene.</summary>
    public enum StageState
    {
        Playing = 0,
        Complete = 1,
        GiveUp = 2,
        PlayerDied = 3,
        WaitRevival = 4,
        WaitAnswer = 5,
        EndStage = 6,
    }
}
