using QarnLib;

namespace Share;

/// <summary>
/// One skill preset of a character: the three slot skills, which always travel, and the enhanced active and passive
/// skills, each counted.
/// </summary>
public struct SkillPreset : ISerializer<SkillPreset>
{
    public bool isUseSkillPreset;
    public short usedSkillPoint;

    /// <summary>The skills of the three character skill slots (E_CHARACTER.MAX_CHAR_SLOT_SKILL_SIZE).</summary>
    public SkillInfo[] charSlotSkillArr;

    public short enhanceActiveSkillArrCount;
    public SkillInfo[]? enhanceActiveSkillArr;
    public short enhancePassiveSkillArrCount;
    public SkillInfo[]? enhancePassiveSkillArr;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref isUseSkillPreset);
        se.Serialize(ref usedSkillPoint);
        Sequences.FixedRecords(se, ref charSlotSkillArr, (int)E_CHARACTER.MAX_CHAR_SLOT_SKILL_SIZE);
        SkillArray(se, ref enhanceActiveSkillArrCount, ref enhanceActiveSkillArr);
        SkillArray(se, ref enhancePassiveSkillArrCount, ref enhancePassiveSkillArr);
    }

    /// <summary>A copy whose arrays are new arrays with the same elements.</summary>
    public readonly SkillPreset Clone()
    {
        var copy = this;
        copy.charSlotSkillArr = (SkillInfo[])charSlotSkillArr?.Clone()!;
        copy.enhanceActiveSkillArr = (SkillInfo[]?)enhanceActiveSkillArr?.Clone();
        copy.enhancePassiveSkillArr = (SkillInfo[]?)enhancePassiveSkillArr?.Clone();
        return copy;
    }

    /// <summary>
    /// Equal when the flags, points and counts match and each array matches in length and skill by skill. An array
    /// missing on <paramref name="other"/> counts as matching; one missing here but present there does not.
    /// </summary>
    public readonly bool Equals(SkillPreset other) =>
        isUseSkillPreset == other.isUseSkillPreset
        && usedSkillPoint == other.usedSkillPoint
        && enhanceActiveSkillArrCount == other.enhanceActiveSkillArrCount
        && enhancePassiveSkillArrCount == other.enhancePassiveSkillArrCount
        && SkillsMatch(charSlotSkillArr, other.charSlotSkillArr)
        && SkillsMatch(enhanceActiveSkillArr, other.enhanceActiveSkillArr)
        && SkillsMatch(enhancePassiveSkillArr, other.enhancePassiveSkillArr);

    public override readonly bool Equals(object? obj) => obj is SkillPreset other && Equals(other);

    public override readonly int GetHashCode() =>
        HashCode.Combine(isUseSkillPreset, usedSkillPoint, enhanceActiveSkillArrCount, enhancePassiveSkillArrCount);

    /// <summary>
    /// The counted skills travel when the count is above 0. Writing sends the array's own length; reading makes the
    /// array with the count read, and a count of 0 or less leaves the array as it was.
    /// </summary>
    private static void SkillArray(Serializer se, ref short count, ref SkillInfo[]? arr)
    {
        int n = Sequences.Count(se, ref count, arr?.Length ?? 0, RecordSize<SkillInfo>.Min);
        if (n == 0)
            return;
        if (se.IsReading() || arr is null || arr.Length < n)
            arr = new SkillInfo[n];
        for (int i = 0; i < n; i++)
            arr[i].Serialize(se);
    }

    private static bool SkillsMatch(SkillInfo[]? mine, SkillInfo[]? theirs)
    {
        if (theirs is null)
            return true;
        if (mine is null || mine.Length != theirs.Length)
            return false;
        for (int i = 0; i < mine.Length; i++)
        {
            if (mine[i].index != theirs[i].index || mine[i].levelIndex != theirs[i].levelIndex)
                return false;
        }
        return true;
    }
}
