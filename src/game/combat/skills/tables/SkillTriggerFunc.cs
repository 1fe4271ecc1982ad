using System.Reflection;
using System.Text;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// One function call of a trigger: a function of the function player named by <see cref="FuncName"/> and its
/// parameters, stored as groups "{name:value}".
/// </summary>
[Table("TBL_SKILL_TRIGGER_FUNC")]
public class SkillTriggerFunc
{
    /// <summary>The function player's resolution of a row, kept after its first call.</summary>
    public sealed class FunctionCache
    {
        public MethodInfo? methodInfo;
        public object?[] parameters = [];
    }

    [CSVFieldInfo("SkillID")]
    public int SkillID { get; set; }

    [CSVFieldInfo("TriggerIndex")]
    public int TriggerIndex { get; set; }

    [CSVFieldInfo("FuncIndex")]
    public int FuncIndex { get; set; }

    [CSVFieldInfo("FuncName")]
    public string FuncName { get; set; } = "";

    /// <summary>Setting parses the text into <see cref="Parameters"/>; reading rebuilds a text from them.</summary>
    [CSVFieldInfo("Parameters")]
    public string ParameterString
    {
        get => BuildParameterString(Parameters);
        set => Parameters = ParseSkillTriggerParam(value);
    }

    public Dictionary<string, string> Parameters { get; set; } = [];

    public FunctionCache? TriggerFunctionCache { get; set; }

    /// <summary>
    /// The groups of a parameter text, name to value. Braces nest, so a value may hold braces and colons; text
    /// between groups is ignored; a group without a colon is dropped.
    /// </summary>
    /// <exception cref="FormatException">A closing brace with none open, or a name given twice.</exception>
    public static Dictionary<string, string> ParseSkillTriggerParam(string? text)
    {
        var groups = new List<string>();
        text ??= "";
        int open = 0;
        int groupStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '{')
            {
                if (open == 0)
                    groupStart = i;
                open++;
            }
            else if (text[i] == '}')
            {
                if (open == 0)
                    throw new FormatException($"'}}' without '{{' in \"{text}\"");
                if (--open == 0)
                    groups.Add(text[(groupStart + 1)..i]);
            }
        }
        var parameters = new Dictionary<string, string>();
        foreach (var group in groups)
        {
            int colon = group.IndexOf(':');
            if (colon < 0)
                continue;
            var name = group[..colon];
            if (!parameters.TryAdd(name, group[(colon + 1)..]))
                throw new FormatException($"the parameter \"{name}\" is given twice in \"{text}\"");
        }
        return parameters;
    }

    private static string BuildParameterString(Dictionary<string, string> parameters)
    {
        var text = new StringBuilder();
        foreach (var (name, value) in parameters)
        {
            if (text.Length > 0)
                text.Append(',');
            text.Append('{').Append(name).Append(':').Append(value).Append('}');
        }
        return text.ToString();
    }

    /// <summary>The sum of this call's damage-ratio parameters that parse as numbers; 0 for a function the player lacks.</summary>
    public float GetDamageRatio()
    {
        var method = AnimationEventController_FunctionPlayer.FindFunction(typeof(AnimationEventController_FunctionPlayer), FuncName);
        if (method is null)
            return 0f;
        float sum = 0f;
        foreach (var parameter in method.GetParameters())
        {
            if (parameter.GetCustomAttribute<AnimationEventController_FunctionPlayer.DamageRatioAttribute>() is null || parameter.Name is null)
                continue;
            if (Parameters.TryGetValue(parameter.Name, out var value) && float.TryParse(value, System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out float ratio))
                sum += ratio;
        }
        return sum;
    }
}
