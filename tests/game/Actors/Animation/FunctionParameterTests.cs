/*
 * Checks how parameter texts stored with a trigger function turn into the arguments of a method.
 * ParseParam is called directly for single values, GetFunctionInfo pairs a dictionary of texts
 * with the parameters of a named method, and Play runs the result. Conversion does not throw on
 * bad text in these cases: it answers the default of the type, so the expected values show which
 * default that is. The nested classes supply the methods to be found, and the list in Calls shows
 * whether one of them ran.
 */
using System.Numerics;
using Hearth;
using Hearth.Tweening;

namespace Ostrel.Tests.Actors.Animation;

/// <summary>How stored parameter texts become typed arguments, and how a function is found by its exact name.</summary>
public sealed class FunctionParameterTests
{
    /// <summary>
    /// The values are bits, so Fire and Ice joined give 1 | 2 = 3, which is again a named member
    /// and can be compared directly.
    /// </summary>
    public enum Kinds
    {
        None = 0,
        Fire = 1,
        Ice = 2,
        Both = 3,
    }

    /// <summary>A stand-in for a player of named functions.</summary>
    public sealed class Calls
    {
        /// <summary>
        /// Hit adds one line per call and Count adds none, so an empty list proves that Hit did not
        /// run.
        /// </summary>
        public readonly List<string> Seen = [];

        public void Hit(float damageRatio, ImpactTypes impactType, bool dontLookAt, Vector3 offset)
        {
            // The invariant culture fixes the decimal point and the separators inside the vector,
            // so the text compares equal under any system language.
            Seen.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{damageRatio} {impactType} {dontLookAt} {offset}"));
        }

        public int Count(int times) => times;
    }

    /// <summary>
    /// A text that does not fit its type is not cut to fit: "4.2" as an int gives 0, not 4, and
    /// "-1" as a uint gives 0. Booleans ignore case, but "yes" is not a boolean and gives false.
    /// </summary>
    [Theory]
    [InlineData(typeof(int), "42", 42)]
    [InlineData(typeof(int), "4.2", 0)]
    [InlineData(typeof(float), "1.5", 1.5f)]
    [InlineData(typeof(float), "abc", 0f)]
    [InlineData(typeof(bool), "TRUE", true)]
    [InlineData(typeof(bool), "yes", false)]
    [InlineData(typeof(uint), "-1", 0u)]
    [InlineData(typeof(double), "2.25", 2.25d)]
    [InlineData(typeof(string), "FX_Hit", "FX_Hit")]
    public void NumbersFlagsAndTextsConvertOrFallBackToTheirDefault(Type type, string text, object expected) =>
        Assert.Equal(expected, AnimationEventController_FunctionPlayer.ParseParam(type, text));

    /// <summary>
    /// Empty pieces are dropped before counting, so "(1,,2,3)" still has three. A wrong count loses
    /// the whole vector, as "1,2" gives zero, while one unreadable piece costs just its own
    /// component: "1,x,3" gives (1, 0, 3).
    /// </summary>
    [Theory]
    [InlineData("(1,2.5,0)", 1f, 2.5f, 0f)]
    [InlineData("1,2.5,0", 1f, 2.5f, 0f)]
    [InlineData("(1,,2,3)", 1f, 2f, 3f)]
    [InlineData("1,2", 0f, 0f, 0f)]
    [InlineData("1,x,3", 1f, 0f, 3f)]
    public void VectorsTakeExactlyThreePieces(string text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), AnimationEventController_FunctionPlayer.ParseParam(typeof(Vector3), text));

    /// <summary>
    /// "Knockback" differs from the member KnockBack by one letter's case and so falls back to
    /// None. A number is taken as the member's value.
    /// </summary>
    [Theory]
    [InlineData("Knockback", ImpactTypes.None)]
    [InlineData("KnockBack", ImpactTypes.KnockBack)]
    [InlineData("3", ImpactTypes.KnockDown)]
    public void EnumerationsMatchTheirNamesWithCaseOrTheirNumbers(string text, ImpactTypes expected) =>
        Assert.Equal(expected, AnimationEventController_FunctionPlayer.ParseParam(typeof(ImpactTypes), text));

    [Fact]
    public void FlagNamesJoinedByCommasCombine()
    {
        Assert.Equal(Kinds.Both, AnimationEventController_FunctionPlayer.ParseParam(typeof(Kinds), "Fire,Ice"));
        Assert.Equal(Ease.OutQuad, AnimationEventController_FunctionPlayer.ParseParam(typeof(Ease), "OutQuad"));
        // Case matters for this enumeration too; the fallback is Unset and not the nearest name.
        Assert.Equal(Ease.Unset, AnimationEventController_FunctionPlayer.ParseParam(typeof(Ease), "outquad"));
    }

    [Fact]
    public void ColoursAndSoundKeysConvert()
    {
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), AnimationEventController_FunctionPlayer.ParseParam(typeof(Color), "1,0.5,0,1"));
        // Three pieces where four are needed give a colour that is zero in all channels, alpha
        // included, rather than an opaque one.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), AnimationEventController_FunctionPlayer.ParseParam(typeof(Color), "1,0.5,0"));
        var key = (AudioKey)AnimationEventController_FunctionPlayer.ParseParam(typeof(AudioKey), "SFX/Hit")!;
        Assert.Equal("SFX/Hit", key.Key);
        // The hash has to agree with the one ToAudioKey makes, or a key from a trigger text would
        // not compare equal to one made in code.
        Assert.Equal("SFX/Hit".ToAudioKey().Hash, key.Hash);
    }

    [Fact]
    public void ParametersAreMatchedByExactNameAndMissingOrMisspeltOnesTakeDefaults()
    {
        var calls = new Calls();
        // Each entry tests another mismatch: a right name whose value has the wrong case, a name
        // with the wrong case, and a name Hit does not have. The parameter offset is left out
        // altogether.
        var parameters = new Dictionary<string, string> { ["damageRatio"] = "1.5", ["impactType"] = "knockback", ["DontLookAt"] = "true", ["extra"] = "9" };
        var cache = AnimationEventController_FunctionPlayer.GetFunctionInfo(calls, "Hit", parameters)!;
        // The arguments stand in the order Hit declares them, not in dictionary order, because
        // they are passed to the method as they are. The unmatched "extra" leaves no trace.
        Assert.Equal([1.5f, ImpactTypes.None, false, Vector3.Zero], cache.parameters);
        AnimationEventController_FunctionPlayer.Play(calls, cache.methodInfo!, cache.parameters);
        Assert.Equal(["1.5 None False <0, 0, 0>"], calls.Seen);
    }

    [Fact]
    public void AnUnknownNameResolvesToNothingAndRunsNothing()
    {
        var calls = new Calls();
        // The method is called Hit, so the lower-case name must find nothing, even with no
        // parameters given.
        Assert.Null(AnimationEventController_FunctionPlayer.GetFunctionInfo(calls, "hit", null));
        Assert.Null(AnimationEventController_FunctionPlayer.Play(calls, "Missing", new Dictionary<string, string>()));
        // Play by name hands back what the method returns, here the text "3" converted to an int
        // and echoed by Count.
        Assert.Equal(3, AnimationEventController_FunctionPlayer.Play(calls, "Count", new Dictionary<string, string> { ["times"] = "3" }));
        Assert.Empty(calls.Seen);
    }

    [Fact]
    public void ARecordParameterTakesItsFieldsFromNestedGroups()
    {
        // The outer parse yields deathParam with its inner groups still as text; ParseParam then
        // splits those groups into the fields of the record.
        var parameters = SkillTriggerFunc.ParseSkillTriggerParam("{deathParam:{DeathType:Knock}{DeathDistance:2}{DeathTime:0.5}{EaseType:OutQuad}}");
        var death = (DeathImpact)AnimationEventController_FunctionPlayer.ParseParam(typeof(DeathImpact), parameters["deathParam"])!;
        Assert.Equal(DeathImpactTypes.Knock, death.DeathType);
        Assert.Equal(2f, death.DeathDistance);
        Assert.Equal(0.5f, death.DeathTime);
        Assert.Equal(Ease.OutQuad, death.EaseType);
        // Fields the text does not name keep their defaults, so naming Power alone leaves Time at
        // 0 and EaseType at Unset.
        var shake = (CamShakeParam)AnimationEventController_FunctionPlayer.ParseParam(typeof(CamShakeParam), "{Power:0.3}")!;
        Assert.Equal(0.3f, shake.Power);
        Assert.Equal(0f, shake.Time);
        Assert.Equal(Ease.Unset, shake.EaseType);
    }

    [Fact]
    public void ARecordParameterWithoutTextHoldsItsFieldsDefaults()
    {
        // Empty text must still give a record object: a null here would fail as soon as a field is
        // read.
        var shake = (CamShakeParam)AnimationEventController_FunctionPlayer.ParseParam(typeof(CamShakeParam), "")!;
        Assert.Equal(0f, shake.Time);
        Assert.Equal(Ease.Unset, shake.EaseType);
        // With no dictionary at all the record argument is still built, and its name is an empty
        // string rather than null.
        var effect = (AttachedEffect)AnimationEventController_FunctionPlayer.GetFunctionInfo(new Holder(), "Take", null)!.parameters[0]!;
        Assert.Equal("", effect.Name);
    }

    /// <summary>
    /// Needed for the signature of Take alone, whose single record parameter is resolved but never
    /// passed to a call.
    /// </summary>
    public sealed class Holder
    {
        public void Take(AttachedEffect attachedEffect)
        {
        }
    }
}
