using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>
/// One option line of a rune: its stat name and value, the bonus part set apart when the layout asks for it, and on
/// the reinforce tab the value one level higher with its change.
/// </summary>
[Authored]
public sealed class StatusContainer
{
    public const string BONUS_FORMAT = "<color=#28C31Eff>(+{0})</color> {1}";

    /// <summary>Whether the value shows the reinforce bonus part in front of the value without it.</summary>
    public bool drawBonusValue;
    public SceneObject? panel;
    public Label? txtName;
    public Label? txtValue;

    [OptionalReference]
    public Label? txtAfterValue;

    /// <summary>Hides the line for an empty slot, else shows the stat with its bonus part.</summary>
    public void Draw(StatusData? status, StatusData? bonusless)
    {
        if (status is null)
        {
            if (panel.IsAlive())
                panel.SetActive(false);
            return;
        }
        if (panel.IsAlive())
            panel.SetActive(true);
        if (txtName.IsAlive())
            txtName.Text = status.Name;
        if (!txtValue.IsAlive())
            return;
        float bonus = bonusless is null ? 0 : status.Value - bonusless.Value;
        txtValue.Text = drawBonusValue && bonus != 0 && bonusless is not null
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, BONUS_FORMAT, status.GetDisplayString(bonus), bonusless.GetDisplayString())
            : status.GetDisplayString();
    }

    /// <summary>
    /// The line with the value one level higher (without the bonus) and its change against the value without the
    /// bonus: green and rising, red and falling, nothing when unchanged.
    /// </summary>
    public void Draw(StatusData? status, StatusData? bonusless, StatusData? next)
    {
        Draw(status, bonusless);
        if (status is null || next is null || !txtAfterValue.IsAlive())
            return;
        float delta = next.Value - (bonusless?.Value ?? 0);
        string change = delta == 0 ? "" : StatusData.GetDisplayString_RichText_WithRoundBrackets(next.GetDisplayString(delta), delta > 0);
        txtAfterValue.Text = next.GetDisplayString() + " " + change;
    }
}
