using System.Globalization;
using Hearth;
using Hearth.Rendering;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Conflict;

/// <summary>
/// Watches the contested field's conflict objects: every half second it logs how many are placed, how many show an
/// effect, and the tint of the first base effect's first tinted renderer ("conflict effects: " placed, shown, then the
/// tint's four channels).
/// </summary>
public sealed class ConflictEffectProbe : FieldProbe<ConflictEffectProbe.Probe>
{
    public const string LINE = "conflict effects: ";

    /// <summary>The last line logged: placed objects, shown effects and the base tint (empty when no base effect shows).</summary>
    public static (int Placed, int Shown, float[] Tint)? Last(Player player)
    {
        var line = player.LogLines().LastOrDefault(l => l.Contains(LINE, StringComparison.Ordinal));
        if (line is null)
            return null;
        var parts = line[(line.IndexOf(LINE, StringComparison.Ordinal) + LINE.Length)..].Trim().Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture),
            [.. parts.Skip(2).Select(p => float.Parse(p, CultureInfo.InvariantCulture))]);
    }

    public sealed class Probe : Behaviour
    {
        private float m_next;

        protected override void Update()
        {
            if (Time.UnscaledTime < m_next)
                return;
            m_next = Time.UnscaledTime + 0.5f;
            var objects = ConflictManager.ConflictObjectList;
            int shown = objects.Count(o => o.IsAlive() && o.ConflictEffect.IsAlive());
            var tint = "";
            var effect = objects.Select(o => o.IsAlive() ? o.ConflictEffect as ConflictBaseConquestEffect : null).FirstOrDefault(e => e.IsAlive());
            if (effect?.m_ChangeColorRenderers is [var renderer, ..] && renderer.IsAlive())
            {
                var block = new PropertyBlock();
                renderer.GetPropertyBlock(block);
                var c = block.GetColor(Shader.PropertyToID("_TintColor"));
                tint = string.Create(CultureInfo.InvariantCulture, $" {c.R:0.###} {c.G:0.###} {c.B:0.###} {c.A:0.###}");
            }
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{LINE}{objects.Count} {shown}{tint}"));
        }
    }
}
