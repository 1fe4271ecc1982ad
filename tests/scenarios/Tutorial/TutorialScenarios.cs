using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Tutorial;

/// <summary>
/// An archer opens its bag for the first time: a talk, a mask that leaves only the automatic equip button free, a
/// potion handed over, the feature's notice and the reward list; the next tutorial asks first, its skip asks again,
/// and what both granted is in the bag after a new login, with neither offered again.
/// </summary>
public sealed class TutorialScenarios : RealmScenario
{
    private const uint FIELD = 2001;
    private const string Nick = "새내기궁수";
    private const uint BOW = 100301;
    private const uint HP_POTION = 3000400;
    private const uint IMMUNE_POTION = 3000401;
    private const uint WEAPON_ESSENCE = 7000101;

    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Screen = "UI_CharacterInfo";
    private const string Mask = "UI_InputMask";

    [Fact]
    public void TheBagTutorialMasksAllButOneButtonSkippingAsksFirstAndTheRewardsStay()
    {
        string folder;
        using (var player = Enter(window: true))
        {
            folder = player.DataFolder;
            OpenTheCharacterScreen(player);
            var masked = player.Until(s => s.Shows(Mask + "/MaskArea/MaskCenter") && s.Shows(Mask + "/MaskArea/Indicator"), timeout: 20,
                expectation: "the mask over the automatic equip button");
            Assert.True(masked.HasText("자동 장착을 누르면 가방에서 더 좋은 장비를 찾아 한 번에 착용합니다."));
            player.Wait(0.5);
            ScenarioPictures.Capture(player, "tutorial-mask.png");
            // The strips around the hole darken the screen: the automatic sale, drawn as the button in the hole,
            // shows at well under half its brightness.
            var open = ScenarioPictures.Luma("tutorial-mask.png", masked.Find("자동 장착")!);
            var covered = ScenarioPictures.Luma("tutorial-mask.png", masked.Find("자동 판매")!);
            Assert.True(covered < open * 0.5f, $"the mask's strips do not darken the screen (luma {covered:0.0} under them, {open:0.0} in the hole)");
            Assert.Equal([1002], Remaining());
            // Everything but the hole takes no touch: the automatic sale beside it lies under the mask.
            var blocked = Assert.Throws<ScenarioFailure>(() => player.Click("자동 판매"));
            var cover = blocked.Message[blocked.Message.IndexOf("is covered by", StringComparison.Ordinal)..];
            Assert.Contains("UI_InputMask", cover);

            player.Click("UI_InputMask.m_AreaMaskCenter");
            player.Until(s => !s.Shows(Mask + "/MaskArea/MaskCenter"), timeout: 5, expectation: "the mask gone after the press in its hole");
            player.Until(s => s.HasText("자동 장착"), timeout: 10, expectation: "the feature's notice");
            var reward = player.Until(s => s.Shows("UI_Tutorial_Reward/Frame"), timeout: 15, expectation: "the tutorial's rewards");
            Assert.False(reward.Shows("MailNote"));
            player.Until(s => s.Text(Screen).Contains("3/60", StringComparison.Ordinal), timeout: 5,
                expectation: "the bow, the potions granted and the one handed over in the bag");

            // The next tutorial of the chain starts at once, over the reward list, and asks first.
            player.Until(s => s.HasText("장비를 강화하는 법도 알아볼까요?"), timeout: 10, expectation: "the chained tutorial asking first");
            player.Click("UI_NMessageBox.m_uiTextBtnOk");
            player.Until(s => s.Shows(Mask + "/MaskArea/MaskEmpty") && s.Shows("SkipRB"), timeout: 10, expectation: "the dark mask with its skip button");
            player.Click("SkipRB");
            player.Until(s => s.HasText("정말 튜토리얼을 종료하시겠습니까?"), timeout: 5, expectation: "the skip asking again");
            ScenarioPictures.Capture(player, "tutorial-skip.png");
            player.Click("UI_NMessageBox.m_uiTextBtnOk");
            player.Until(s => !s.Shows(Mask + "/MaskArea/MaskEmpty"), timeout: 5, expectation: "the tutorial ended by its skip");
            // The screen takes touches again once the ended tutorial has given it back, and the reward list, which
            // the chained tutorial's question and mask lay over until now, stands bare.
            player.Wait(0.5);
            ScenarioPictures.Capture(player, "tutorial-reward.png");
            player.Click("RewardOk");
            // What the server granted for the skipped tutorial is in the bag although its step never ran.
            player.Until(s => s.Text(Screen).Contains("4/60", StringComparison.Ordinal), timeout: 5, expectation: "the essence of the skipped tutorial");
        }
        lock (Realm.Servers.World.Sync)
        {
            var character = Realm.Servers.World.Accounts.FindCharacterByNick(Nick)!.Value.Character;
            Assert.Empty(character.RemainedTutorials);
            var items = character.Items;
            Assert.Equal(5, items.Where(i => i.ItemIndex == HP_POTION).Sum(i => i.StackCount));
            Assert.Single(items, i => i.ItemIndex == IMMUNE_POTION);
            Assert.Single(items, i => i.ItemIndex == WEAPON_ESSENCE);
        }

        using var again = BackInField(folder, FIELD);
        OpenTheCharacterScreen(again);
        again.Until(s => s.Text(Screen).Contains("4/60", StringComparison.Ordinal), timeout: 10, expectation: "the rewards in the bag after a new login");
        again.Wait(2);
        Assert.False(again.Screen.Shows(Mask + "/MaskArea/MaskCenter"));
    }

    private Player Enter(bool window) =>
        FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow
        {
            CharIndex = 1000002,
            Nick = Nick,
            Level = 3,
            Items = [new ItemRow { ItemIndex = BOW }],
            RemainedTutorials = [1001, 1002],
        }, FIELD, window, frameTime: window ? FieldEntrance.WindowFrameTime : null);

    private List<int> Remaining()
    {
        lock (Realm.Servers.World.Sync)
            return [.. FieldEntrance.Guest(Realm)!.Character!.RemainedTutorials];
    }

    private static void OpenTheCharacterScreen(Player player)
    {
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Equipment/Normal"), timeout: 10);
        player.Click("Equipment/Normal");
    }
}
