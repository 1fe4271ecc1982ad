/*
 * Checks that a label component writes its number as text through a format string, and that the
 * system locale does not affect the result. Both tests set the format before the value and then
 * read the text.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Core;

public class FormattedTextTests : EngineTest
{
    [Fact]
    public void TheLabelShowsTheNumberThroughItsFormat()
    {
        var text = new SceneObject("Count", typeof(RectTransform)).AddComponent<FormattedText>();
        text.Value = 3.25f;
        Assert.Equal("3.25", text.Text);
        text.format = "{0:0}초";
        text.Value = 12.4f;
        // Rounding affects the text alone; Value still returns 12.4.
        Assert.Equal("12초", text.Text);
        Assert.Equal(12.4f, text.Value);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void TheNumberReadsTheSameUnderAnySystemLocale(string locale)
    {
        var text = new SceneObject("Count", typeof(RectTransform)).AddComponent<FormattedText>();
        text.format = "{0:#,0.00}";
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(locale);
            text.Value = 1234.5f;
        }
        finally
        {
            // Restored even after a failure, so later tests on this thread do not inherit the
            // locale.
            CultureInfo.CurrentCulture = saved;
        }
        Assert.Equal("1,234.50", text.Text);
    }
}
