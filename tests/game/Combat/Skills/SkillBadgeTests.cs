using Share;

namespace Ostrel.Tests.Combat.Skills;

/// <summary>The skill badge: unused points and empty open slots of the presets in use, and when it tells the screens.</summary>
public sealed class SkillBadgeTests : SkillModelFixture
{
    private static CharacterObjectData WithSlotLevels(CharacterObjectData data)
    {
        data.SetTableData(new CharacterDataRecord { Index = (int)Warrior, SkillSlotOpenLevel01 = 1, SkillSlotOpenLevel02 = 3, SkillSlotOpenLevel03 = 10 });
        return data;
    }

    private static SkillPreset Spent(short used, bool inUse, params int[] slots)
    {
        var preset = Preset([.. slots.Select(s => Info(s, s == 0 ? 0 : 1))]);
        preset.usedSkillPoint = used;
        preset.isUseSkillPreset = inUse;
        return preset;
    }

    [Fact]
    public void OnlyPresetsInUseRaiseTheBadgeForPointsLeftOrAnOpenEmptySlot()
    {
        // Level 3 opens the first two slots; the third, empty everywhere, never counts.
        var data = WithSlotLevels(Select(3, 4, 1,
            Spent(5, true, Charge, Whirl, 0),
            Spent(4, true, Charge, 0, 0),
            Spent(0, false, 0, 0, 0)));
        var badge = new SkillIndicatorInformation();
        int told = 0;
        badge.OnNeedToCheckEmptySlot += () => told++;
        badge.OnSelectedCharacterChanged(data);
        badge.OnPlayerCreated(data);

        Assert.Equal((false, false), (badge.HasUnusedSkillPoint(E_PRESET_TYPE.EXPLORATION), badge.HasEmptySkillSlot(E_PRESET_TYPE.EXPLORATION)));
        Assert.Equal((true, true), (badge.HasUnusedSkillPoint(E_PRESET_TYPE.RAID), badge.HasEmptySkillSlot(E_PRESET_TYPE.RAID)));
        Assert.Equal((false, false), (badge.HasUnusedSkillPoint(E_PRESET_TYPE.PVP), badge.HasEmptySkillSlot(E_PRESET_TYPE.PVP)));
        Assert.True(badge.HasEmptySlot());
        Assert.Equal(IndicatorState.Attention, badge.IndicatorState);
        Assert.Equal(1, told);

        // The second preset is filled up and spent on the server: the badge goes out, and says so again.
        data.SetSkillPreset(E_PRESET_TYPE.RAID, Spent(5, true, Charge, Whirl, 0));
        badge.OnCharacterSkillPresetChanged(E_PRESET_TYPE.RAID, data);
        Assert.Equal(IndicatorState.No, badge.IndicatorState);
        Assert.Equal(2, told);

        // Content locked: the lock bit rides on whatever the badge says.
        badge.IsContentLimited = true;
        badge.CheckIndicatorState();
        Assert.Equal(IndicatorState.Lock, badge.IndicatorState);

        badge.OnPlayerLogout(data);
        Assert.Equal(IndicatorState.Lock, badge.IndicatorState);
    }

    [Fact]
    public void ALevelUpRecountsThePointsOfEveryPreset()
    {
        var data = WithSlotLevels(Select(3, 4, 0, Spent(4, true, Charge, Whirl, 0)));
        var badge = new SkillIndicatorInformation();
        badge.OnSelectedCharacterChanged(data);
        badge.OnPlayerCreated(data);
        Assert.False(badge.HasUnusedSkillPoint(E_PRESET_TYPE.MAX));

        data.SetSkill_FreeSP(5);
        data.LevelChanged.Value = 4;
        Assert.True(badge.HasUnusedSkillPoint(E_PRESET_TYPE.MAX));
        badge.OnPlayerLogout(data);
    }
}
