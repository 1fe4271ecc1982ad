/*
 * Carries the ready-formatted values of one row from SampleLongList.GetData to
 * SampleListRow.UpdateView, and cannot change once constructed.
 */
namespace Ostrel.Content.Layouts.Samples;

/// <summary>One row of the long list sample.</summary>
public sealed class SampleListEntry(string name, string detail, string power, int grade, string icon) : ViewData
{
    public string Name { get; } = name;

    public string Detail { get; } = detail;

    public string Power { get; } = power;

    public int Grade { get; } = grade;

    public string Icon { get; } = icon;
}
