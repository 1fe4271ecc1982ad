/*
 * Drives the settings pages on a headless engine and checks both what they display and what they
 * write back to the static configuration values. A test sets the values it needs, builds a page
 * through Page with just the widgets it inspects, then calls the page's handlers directly in place
 * of real clicks. Pair, Pairs, Slider and Box make those widgets, and Lit turns a row of pairs
 * back into the index shown as chosen. The base class supplies the fake device and the phone-model
 * row behind several of the expected starting values.
 */
using Hearth;
using Hearth.UI;
using static Ostrel.Configuration;

namespace Ostrel.Tests.App.Settings;

public sealed class SettingsScreenTests : SettingsTest
{
    /// <summary>
    /// The base constructor has run by now, so the fake device and the model table are in place
    /// before Init starts the settings.
    /// </summary>
    public SettingsScreenTests() => Init();

    /// <summary>
    /// Starts switched off, so a pair counts as lit only after the page itself has set it.
    /// </summary>
    private static OnOffPair Pair()
    {
        var pair = new OnOffPair { On = new SceneObject("On"), Off = new SceneObject("Off") };
        pair.Set(false);
        return pair;
    }

    private static OnOffPair[] Pairs(int count) => [.. Enumerable.Range(0, count).Select(_ => Pair())];

    /// <summary>
    /// Gives the index of the first pair whose On object shows while its Off object is hidden, or
    /// -1 if there is none. With dark, dark, lit, dark the result is 2.
    /// </summary>
    private static int Lit(OnOffPair[] pairs) => Array.FindIndex(pairs, p => p.On!.ActiveSelf && !p.Off!.ActiveSelf);

    /// <summary>
    /// The node stays inactive while the component is added and filled, so the page's activation
    /// code meets widget fields that are already assigned. Activating the node earlier would let
    /// the page start without them.
    /// </summary>
    private static T Page<T>(Action<T> fill) where T : UIBase
    {
        var node = new SceneObject(typeof(T).Name);
        node.SetActive(false);
        var page = node.AddComponent<T>();
        fill(page);
        node.SetActive(true);
        return page;
    }

    /// <summary>
    /// Whole numbers with a maximum of 100 make one slider step equal one percent.
    /// </summary>
    private static Slider Slider(float max)
    {
        var slider = new SceneObject("Slider", typeof(RectTransform)).AddComponent<Slider>();
        slider.MaxValue = max;
        slider.WholeNumbers = true;
        return slider;
    }

    private static Toggle Box() => new SceneObject("Box", typeof(RectTransform)).AddComponent<Toggle>();

    [Fact]
    public void TheGraphicsPageMarksTheSettingsAndAFramePresetTurnsTheLimitBackOn()
    {
        FrameLimitOff = true;
        var page = Page<UI_ConfigurationGraphic>(p =>
        {
            p.m_frameButtons = Pairs(4);
            p.m_powerSleepButtons = Pairs(4);
            p.m_resolutionButtons = Pairs(4);
            p.m_MaxPersonSlider = Slider(100);
            p.m_MaxPersonText = new SceneObject("Text", typeof(RectTransform)).AddComponent<Label>();
        });
        // MIDDLE and the 40 percent come from the Phone row, which the headless device matches.
        Assert.Equal((int)BasicOption.MIDDLE, Lit(page.m_frameButtons));
        Assert.Equal(2, Lit(page.m_powerSleepButtons));
        Assert.Equal("40 <size=20>%</size>", page.m_MaxPersonText!.Text);

        page.OnClick_ScreenFrame((int)BasicOption.HIGH);
        // Level 5 lies beyond the four buttons; the expected result is the last index, 3.
        page.OnClick_PowerSleepDelayLevel(5);
        page.m_MaxPersonSlider!.Value = 70;
        // The test attaches no listener to its slider, so it calls the handler itself after moving
        // the value.
        page.OnPersonSliderValueChanged();

        Assert.False(FrameLimitOff);
        Assert.Equal(30, Quality.TargetFrameRate);
        Assert.Equal(2, Lit(page.m_frameButtons));
        Assert.Equal(3, PowerSleep);
        Assert.Equal(3, Lit(page.m_powerSleepButtons));
        Assert.Equal(70, VisiblePlayerPercent);
        Assert.Equal("70 <size=20>%</size>", page.m_MaxPersonText.Text);
    }

    [Fact]
    public void TappingTheCheckedBoxOfARadioPairKeepsItCheckedAndTheOptionUnchanged()
    {
        var page = Page<UI_ConfigurationGame>(p =>
        {
            p.m_CheckboxTargetingDistanceOn = Box();
            p.m_CheckboxTargetingDistanceOff = Box();
        });
        Assert.True(page.m_CheckboxTargetingDistanceOn!.IsOn);

        // Unchecking the active half of the pair must bounce back, since otherwise neither box
        // would be checked.
        page.m_CheckboxTargetingDistanceOn.IsOn = false;
        Assert.True(page.m_CheckboxTargetingDistanceOn.IsOn);
        Assert.True(TargetingDistance);

        page.m_CheckboxTargetingDistanceOff!.IsOn = true;
        Assert.False(TargetingDistance);
        Assert.False(page.m_CheckboxTargetingDistanceOn.IsOn);
    }

    /// <summary>
    /// The first row takes one step of 0.01 down from 0.8. The other two push against the ends,
    /// where 0 stays 0 and 1 stays 1.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false, 80, 0.79f)]
    [InlineData(0f, false, 0, 0f)]
    [InlineData(1f, true, 100, 1f)]
    public void ThePotionThresholdShowsAWholePercentAndStaysWithinItsRange(float start, bool plus, int shown, float after)
    {
        AutoHPPotionCondition = start;
        var page = Page<UI_ConfigurationGame>(p =>
        {
            p.m_autoHPPotionConditionText = new SceneObject("Text", typeof(RectTransform)).AddComponent<Label>();
            p.m_autoHPPotionConditionSlider = Slider(100);
        });
        Assert.Equal(shown + " <size=20>%</size>", page.m_autoHPPotionConditionText!.Text);
        Assert.Equal(shown, page.m_autoHPPotionConditionSlider!.Value);

        if (plus)
            page.OnClick_AutoHPPotionCondition_PlusButton();
        else
            page.OnClick_AutoHPPotionCondition_MinusButton();

        // Compared to four decimals, because stepping a float by 0.01 need not land exactly on
        // 0.79f.
        Assert.Equal(after, AutoHPPotionCondition, 4);
    }

    [Fact]
    public void WithNoPlatformLinkBothLinksReadNotConnectedAndLogoutIsHidden()
    {
        // The facade outlives a test: bind it to this run's binding, on a device without the account service.
        Ostrel.Platform.PlatformMipo.instance.EnterMipo();
        var page = Page<UI_ConfigurationAccount>(p =>
        {
            p.m_GoogleTxt = new SceneObject("Google", typeof(RectTransform)).AddComponent<Label>();
            p.m_FacebookTxt = new SceneObject("Facebook", typeof(RectTransform)).AddComponent<Label>();
            p.m_LogoutBtn = new SceneObject("Logout");
            p.m_GoogleImg = new SceneObject("GoogleImg");
        });

        Assert.Equal("연결되지 않음", page.m_GoogleTxt!.Text);
        Assert.Equal("연결되지 않음", page.m_FacebookTxt!.Text);
        Assert.Equal(new Color32(100, 100, 100, 255), (Color32)page.m_GoogleTxt.Color);
        Assert.False(page.m_LogoutBtn!.ActiveSelf);
        Assert.False(page.m_GoogleImg!.ActiveSelf);
    }

    [Fact]
    public void TheCommunityButtonOpensTheBoardsForumHomeOnTheDevice()
    {
        var bridge = new Ostrel.Tests.Platform.RecordingBridge();
        NativeBridge.Install(bridge);
        var page = Page<UI_ConfigurationAccount>(_ => { });
        // Drops whatever the page sent while opening, so that Last can only come from the button.
        bridge.Calls.Clear();

        page.OnClick_OpenNaverCafe();

        Assert.Equal(("Community.startHome", "", ""), bridge.Last);
    }

    [Fact]
    public void TheScreenShowsOnePageAtATimeKeepsTheDeveloperPageHiddenAndIgnoresUnknownTabs()
    {
        var pages = Enumerable.Range(0, (int)UI_Configuration.ConfigType.Count).Select(i => new SceneObject("Page" + i)).ToArray();
        var screen = Page<UI_Configuration>(s =>
        {
            s.m_uiConfigurations = pages;
            s.m_DevelopObj = pages[(int)UI_Configuration.ConfigType.Develop];
            s.m_btnDevelop = new SceneObject("DevelopTab");
        });
        Host.StepFrames(1);
        Assert.Equal([true, false, false, false, false], pages.Select(p => p.ActiveSelf));
        Assert.False(screen.m_btnDevelop!.ActiveSelf);

        screen.OnSelectTab((int)UI_Configuration.ConfigType.Account);
        // Both 7 and -1 fall outside the five tabs, so the Account page at index 3 must stay open.
        screen.OnSelectTab(7);
        screen.OnSelectTab(-1);
        Assert.Equal([false, false, false, true, false], pages.Select(p => p.ActiveSelf));

        screen.OnSelectTab((int)UI_Configuration.ConfigType.Develop);
        // Choosing the developer tab closes the Account page but does not open its own, which
        // leaves no page visible.
        Assert.All(pages, p => Assert.False(p.ActiveSelf));
        Assert.True(screen.OnDownBackButton());
    }

    [Fact]
    public void TheSoundPageShowsVolumesCutToWholePercentsAndSetsThemFromTheSliders()
    {
        // 75.6 percent tells cutting from rounding: cutting shows 75, rounding would show 76.
        BgmVolume = 0.756f;
        var page = Page<UI_ConfigurationSound>(p =>
        {
            p.m_bgmSlider = Slider(100);
            p.m_bgmValueText = new SceneObject("Text", typeof(RectTransform)).AddComponent<Label>();
            p.m_vibration = Pair();
        });
        Assert.Equal("75 <size=20>%</size>", page.m_bgmValueText!.Text);
        Assert.True(page.m_vibration.On!.ActiveSelf);

        page.m_bgmSlider!.Value = 50;
        page.OnBGMValueChanged();
        // Vibration was on when the page opened, so a single click turns it off.
        page.OnClickVibration();

        Assert.Equal(0.5f, BgmVolume);
        Assert.Equal("50 <size=20>%</size>", page.m_bgmValueText.Text);
        Assert.False(Vibration);
        Assert.True(page.m_vibration.Off!.ActiveSelf);
    }
}
