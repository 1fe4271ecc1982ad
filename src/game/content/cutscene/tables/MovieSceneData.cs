using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The settings of one cutscene group: its length, whether it may be skipped, what it freezes and what follows it.</summary>
[Table("TBL_MOVIESCENE")]
public class MovieSceneData
{
    /// <summary>The cutscene group; unique in the table.</summary>
    [CSVFieldInfo("groupIndex")]
    public int GroupIndex { get; set; }

    /// <summary>Seconds of game time the event loop lasts.</summary>
    [CSVFieldInfo("time")]
    public float Time { get; set; }

    /// <summary>Above 0: the player may skip it.</summary>
    [CSVFieldInfo("can_skip")]
    public int CanSkip { get; set; }

    /// <summary>The monsters of every zone wait in the cutscene-wait state while it plays.</summary>
    [CSVFieldInfo("mob_ai_lock")]
    public bool MobAILock { get; set; }

    /// <summary>Carried for the authors; the client does not read it.</summary>
    [CSVFieldInfo("zoom")]
    public float Zoom { get; set; }

    /// <summary>Level-of-detail bias while it plays; 0 in the file reads as <see cref="DEFAULT_LOD_BIAS"/>.</summary>
    [CSVFieldInfo("lodBias")]
    public float LodBias { get; set; }

    /// <summary>The main camera's per-layer cull distances are turned off while it plays.</summary>
    [CSVFieldInfo("cameraCullingDistanceOff")]
    public bool CameraCullingDistanceOff { get; set; }

    /// <summary>It plays again and again until skipped or ended by force.</summary>
    [CSVFieldInfo("loop")]
    public bool Loop { get; set; }

    /// <summary>Above 0: a second group that counts as played together with this one.</summary>
    [CSVFieldInfo("exclusive_group")]
    public int ExclusiveGroupIndex { get; set; }

    /// <summary>The group whose events restore the scene after a normal end; 0 for none.</summary>
    [CSVFieldInfo("on_end")]
    public int OnEnd { get; set; }

    /// <summary>The group whose events restore the scene after a skip; 0 for none.</summary>
    [CSVFieldInfo("on_skip")]
    public int OnSkip { get; set; }

    [CSVFieldInfo("comment")]
    public string Comment { get; set; } = "";

    public const float DEFAULT_LOD_BIAS = 0.5f;

    /// <summary>Copies the play settings, not the group's identity, loop, exclusion, follow-ups or comment.</summary>
    public void CopyTo(MovieSceneData data)
    {
        data.Time = Time;
        data.MobAILock = MobAILock;
        data.CanSkip = CanSkip;
        data.Zoom = Zoom;
        data.LodBias = LodBias;
        data.CameraCullingDistanceOff = CameraCullingDistanceOff;
    }

    public MovieSceneData Clone()
    {
        var copy = new MovieSceneData();
        CopyTo(copy);
        return copy;
    }
}
