/*
 * Checks how the brace-grouped parameter text of trigger functions is parsed, and how damage
 * ratios are read from it. ParseSkillTriggerParam turns the text into ordered name and value
 * pairs. Assigning ParameterString fills Parameters, and reading it back gives text rebuilt from
 * them. GetDamageRatio on a function depends on both its name and its parameters, and on a trigger
 * it sums over the functions.
 */
namespace Ostrel.Tests.Combat.Skills;

/// <summary>The stored parameter text of trigger functions: groups in braces, nesting, the rebuilt text and the faults.</summary>
public sealed class SkillTriggerFuncTests
{
    /// <summary>
    /// A name ends at the first colon of its group, so {time:0:5} gives time the value 0:5, and
    /// inner braces stay part of the value. Text between groups is dropped and spaces are kept. A
    /// group without a colon or without its closing brace is skipped silently.
    /// </summary>
    public static TheoryData<string, string[]> Texts => new()
    {
        { "{speed:0.5},{time:1}", ["speed=0.5", "time=1"] },
        { "{speed:0.5}{time:1}", ["speed=0.5", "time=1"] },
        { "{a:1}x{b:2}", ["a=1", "b=2"] },
        { "{novalue}", [] },
        { "", [] },
        { "{outer:{inner:1}}", ["outer={inner:1}"] },
        { "{time:0:5}", ["time=0:5"] },
        { "{ a : 1 }", [" a = 1 "] },
        { "{a:1", [] },
        { "{a:1}{b:2", ["a=1"] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void TextsParseToTheirGroups(string text, string[] expected)
    {
        var parsed = SkillTriggerFunc.ParseSkillTriggerParam(text);
        Assert.Equal(expected, parsed.Select(pair => pair.Key + "=" + pair.Value));
    }

    /// <summary>
    /// Unlike an unclosed group, these cases throw. In {a:1}} the last brace has no opening
    /// partner, and in the third text the name a comes twice.
    /// </summary>
    [Theory]
    [InlineData("{a:1}}")]
    [InlineData("}")]
    [InlineData("{a:1},{a:2}")]
    public void AStrayClosingBraceOrARepeatedNameFails(string text) =>
        Assert.Throws<FormatException>(() => SkillTriggerFunc.ParseSkillTriggerParam(text));

    [Fact]
    public void TheRebuiltTextParsesBackToTheSameEntries()
    {
        var func = new SkillTriggerFunc { ParameterString = "{speed:0.5}x{time:1}{shape:{r:2}}" };

        // The stray x and the missing separator both become commas, while order and nesting are
        // kept.
        Assert.Equal("{speed:0.5},{time:1},{shape:{r:2}}", func.ParameterString);
        Assert.Equal(func.Parameters, SkillTriggerFunc.ParseSkillTriggerParam(func.ParameterString));
    }

    [Fact]
    public void AFunctionTheFunctionPlayerLacksHasNoDamageRatio()
    {
        // The ratio is present in the text, but the unknown function name makes it count as 0. A
        // trigger whose Funcs was not set also answers 0 instead of throwing.
        var trigger = new SkillTrigger { Funcs = [new SkillTriggerFunc { FuncName = "NoSuchFunction", ParameterString = "{damageRatio:1.5}" }] };

        Assert.Equal(0f, trigger.Funcs[0].GetDamageRatio());
        Assert.Equal(0f, trigger.GetDamageRatio());
        Assert.Equal(0f, new SkillTrigger().GetDamageRatio());
    }

    [Fact]
    public void ATriggersDamageRatioSumsItsFunctionsMarkedRatiosAndSkipsTextThatIsNoNumber()
    {
        // The sum is 1.5 + 0.5 + 0 + 0 = 2. The text "lots" adds 0 without a failure, and so does
        // FindTarget, which has no parameter text.
        var trigger = new SkillTrigger
        {
            Funcs =
            [
                new SkillTriggerFunc { FuncName = "SendDamageToCurrentTarget", ParameterString = "{damageRatio:1.5}" },
                new SkillTriggerFunc { FuncName = "SendDamageToInRadius", ParameterString = "{damageRatio:0.5}{damageRadius:3}" },
                new SkillTriggerFunc { FuncName = "SendDamageToInCube", ParameterString = "{damageRatio:lots}" },
                new SkillTriggerFunc { FuncName = "FindTarget" },
            ],
        };

        Assert.Equal(2f, trigger.GetDamageRatio());
    }

    /// <summary>
    /// The function names are matched as text and an unknown one yields 0, so a renamed function
    /// would show up here as a lost ratio.
    /// </summary>
    [Theory]
    [InlineData("FireProjectile_MultiHit")]
    [InlineData("FireProjectile_SingleHitMultiShot")]
    [InlineData("FireProjectile_SingleHit")]
    [InlineData("FireProjectile_SingleHitWithExplosion")]
    [InlineData("FireProjectile_Bomb")]
    [InlineData("FireArcProjectile_SingleHitWithExplosion")]
    public void EveryProjectileCountsItsDamageRatio(string name) =>
        Assert.Equal(0.75f, new SkillTriggerFunc { FuncName = name, ParameterString = "{damageRatio:0.75}" }.GetDamageRatio());
}
