/*
 * Checks how hits add up to a combo and what the display makes of the count. The counter and its
 * display are built apart, and Attach hands the display over, so a test can also count hits before
 * it arrives. Hit moves the clock and then adds one, while a direct Show adds several at the same
 * instant. Shown and Badge read the result back from the names of the sprites in view.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.UI.Hud;

/// <summary>The combo counter: chains within the keep time, the display from the second hit on, the rating badges, and hiding.</summary>
public sealed class ComboCounterTests : EngineTest
{
    /// <summary>
    /// A digit sprite's name must end in its digit, since Shown takes the last character of each
    /// name.
    /// </summary>
    private static readonly string[] Sprites =
        [.. Enumerable.Range(0, 10).Select(d => "Damage_Combo" + d), "Damage_Combo_Cool", "Damage_Combo_Nice", "Damage_Combo_Good",
         "Damage_Combo_VeryGood", "Damage_Combo_Amazing", "Damage_Combo_Fantastic"];

    private readonly UI_Combo_Calculator m_counter;
    private readonly UI_ComboCount m_display;

    public ComboCounterTests()
    {
        HudSprites.Register(Sprites);
        m_counter = new SceneObject("UI_Combo_Calculator", typeof(RectTransform)).AddComponent<UI_Combo_Calculator>();
        var root = new SceneObject("UI_ComboDamage", typeof(RectTransform));
        m_display = root.AddComponent<UI_ComboCount>();
        m_display.m_numberImages = [.. Enumerable.Range(0, 4).Select(i => (Image?)HudSprites.Child(root, "Digit" + i).AddComponent<Image>())];
        m_display.m_suffix = HudSprites.Child(root, "Suffix").AddComponent<Image>();
        m_display.m_comboLevel = HudSprites.Child(root, "Badge").AddComponent<Image>();
        // The clock moves 5 s on, well past the keep time, so the first hit of a test comes after
        // a pause.
        Host.Step(5);
    }

    private void Attach() => m_counter.OnDisplayLoaded(m_display);

    private string Shown() => string.Concat(m_display.m_numberImages.Where(i => i!.SceneObject.ActiveSelf).Select(i => i!.Sprite!.Name[^1]));

    private string? Badge() => m_display.m_comboLevel!.SceneObject.ActiveSelf ? m_display.m_comboLevel.Sprite!.Name : null;

    private void Hit(double after)
    {
        Host.Step(after);
        m_counter.Show(1);
    }

    [Fact]
    public void HitsWithinTheKeepTimeChainAndALongerGapRestartsIt()
    {
        Attach();
        Hit(0.1);
        Assert.False(m_display.SceneObject.ActiveSelf);
        Hit(1.9);
        Assert.Equal((2, "2"), (m_counter.ComboCount, Shown()));
        Assert.True(m_display.SceneObject.ActiveSelf);

        // The keep time lies between the 1.9 s that chained and these 2.1 s. The count restarts at
        // 1, but a single hit is not drawn, so the display still reads 2.
        Hit(2.1);
        Assert.Equal(1, m_counter.ComboCount);
        Assert.Equal("2", Shown());
    }

    [Theory]
    [InlineData(2, null)]
    [InlineData(9, null)]
    [InlineData(10, "Damage_Combo_Cool")]
    [InlineData(29, "Damage_Combo_Nice")]
    [InlineData(45, "Damage_Combo_VeryGood")]
    [InlineData(60, "Damage_Combo_Fantastic")]
    public void TheCountCarriesTheBadgeOfItsRating(int hits, string? badge)
    {
        Attach();
        // The first hit starts the chain and the next call adds the rest, so the total is the
        // number given. 9 has no badge and 10 is the first with one.
        Hit(3);
        m_counter.Show(hits - 1);
        Assert.Equal((hits.ToString(System.Globalization.CultureInfo.InvariantCulture), badge), (Shown(), Badge()));
    }

    [Fact]
    public void ShowingSeveralAfterAPauseRestartsTheChainFirst()
    {
        Attach();
        m_counter.Show(3);
        Assert.Equal((3, "3"), (m_counter.ComboCount, Shown()));
    }

    [Fact]
    public void AHiddenCounterKeepsCountingAndShowsTheWholeChainWhenTurnedOn()
    {
        Attach();
        m_counter.Show(2);
        m_counter.TurnOffCombo();
        Assert.False(m_display.SceneObject.ActiveSelf);
        m_counter.Show(3);
        Assert.False(m_display.SceneObject.ActiveSelf);
        m_counter.TurnOnCombo();
        m_counter.Show(1);
        // 2 + 3 + 1 = 6: the three hits counted while hidden are part of the chain.
        Assert.Equal("6", Shown());
        Assert.True(m_display.SceneObject.ActiveSelf);
    }

    [Fact]
    public void HitsBeforeTheDisplayArrivesAreCountedButNotShown()
    {
        m_counter.Show(4);
        Attach();
        // Attaching alone shows nothing; the next count brings up the display with 4 + 1 = 5.
        Assert.False(m_display.SceneObject.ActiveSelf);
        m_counter.Show(1);
        Assert.Equal("5", Shown());
    }

    [Fact]
    public void TheDisplayFadesFiveSecondsAfterTheLastCount()
    {
        Attach();
        m_counter.Show(2);
        // This later hit restarts the fade time: 4.8 s after it the images are still opaque,
        // although 6.3 s have passed since the first count.
        Hit(1.5);
        Host.Step(4.8);
        Assert.All(m_display.m_allImages, i => Assert.Equal(1f, i.Color.A));
        Host.Step(0.3);
        Host.StepFrames(1);
        Assert.All(m_display.m_allImages, i => Assert.Equal(0f, i.Color.A));
        // Fading only takes the alpha to 0; the object itself stays active.
        Assert.True(m_display.SceneObject.ActiveSelf);
    }
}
