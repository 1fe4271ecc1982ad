/*
 * Builds the top bar from its layout recipe in a headless engine and checks its currency
 * collection against the currency lists that page classes declare, then by filling slots and
 * sending pointer events to one. The engine is global state, so the constructor resets and starts
 * it before a test and Dispose resets it afterwards.
 */
using System.Reflection;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Menus;
using Ostrel.DataTypes;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The top bar's currency counters as the layout builds them: a group for every kind a page names, and slots wired by their own index.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class CurrencyBarLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public CurrencyBarLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
    }

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// A concrete page without the attribute yields an empty list, and a page may take the
    /// attribute from its base class.
    /// </summary>
    private static IEnumerable<CurrencyType[]> PageLists() =>
        typeof(UIPageBase).Assembly.GetTypes()
            .Where(t => typeof(UIPageBase).IsAssignableFrom(t) && !t.IsAbstract)
            .Select(t => t.GetCustomAttribute<UIPageBase.CurrencyView>(inherit: true)?.CurrencyTypes ?? []);

    [Fact]
    public void EveryKindAPageNamesHasAnIconAndTheLongestListFitsTheSlots()
    {
        var bar = EngineObject.Instantiate(TopBarLayout.Recipe.Build()).GetComponent<UI_GameSystemTopBar>()!.currencyCollection!;
        // ToDictionary throws on a repeated key, so two groups of the same type fail the test
        // here.
        var groups = bar.m_currencyGroup.ToDictionary(g => g.Type);
        var named = PageLists().SelectMany(l => l).Where(t => t != CurrencyType.None).Distinct().ToList();
        Assert.NotEmpty(named);
        Assert.All(named, type => Assert.True(groups.TryGetValue(type, out var group) && group.IconSprite is not null, type.ToString()));
        Assert.True(bar.m_currencySlots.Length >= PageLists().Max(l => l.Length));
    }

    [Fact]
    public void EachSlotAnswersTapsAndHoldsWithItsOwnIndex()
    {
        var bar = EngineObject.Instantiate(TopBarLayout.Recipe.Build()).GetComponent<UI_GameSystemTopBar>()!.currencyCollection!;
        bar.Initialize();
        // The order given decides the slot: CharacterCash is third, so it lands at index 2, and
        // index 3 has no currency and must be inactive.
        bar.UpdateCurrencyOrder([CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash]);
        bar.UpdateCurrencyValue(CurrencyType.CharacterCash, 2_000_000, UI_CurrencyCollection.CurrencySlot.UNLIMITED);
        var slot = bar.m_currencySlots[2];
        Assert.Same(bar.m_currencyGroup.First(g => g.Type == CurrencyType.CharacterCash).IconSprite, slot.m_icon!.Sprite);
        Assert.False(bar.m_currencySlots[3].m_root!.ActiveSelf);

        var trigger = slot.m_root!.GetComponent<EventTrigger>()!;
        var press = new PointerEventData(null!);
        trigger.OnPointerDown(press);
        // Tables other tests loaded may set how long a hold lasts.
        m_host.RunFor((ClientConfigDataTable.instance.Get("SkillTooltipDuration")?.FloatValue ?? 0) + 0.1);
        Assert.True(slot.m_Tooltip!.ActiveSelf);
        Assert.Equal("루비 2,000,000", slot.m_TooltipName!.Text + " " + slot.m_TooltipCount!.Text);
        trigger.OnPointerUp(press);
        Assert.False(slot.m_Tooltip.ActiveSelf);
        // Checks the other slots too, since a handler wired to the wrong index would act on
        // another slot's tooltip.
        Assert.All(bar.m_currencySlots, s => Assert.False(s.m_Tooltip!.ActiveSelf));
    }
}
