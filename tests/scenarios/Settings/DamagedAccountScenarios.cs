/*
 * Starts a client on a data folder prepared with two damaged account files and follows it through
 * the notice, the guest login and the server choice. The folder has to be filled before the player
 * joins, since the client is given it at that point. The last checks are on disk, where both files
 * must have an .unreadable counterpart.
 */
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Settings;

/// <summary>A player whose stored guest account and its copy are both damaged is told so before a new guest begins.</summary>
public sealed class DamagedAccountScenarios : RealmScenario
{
    private const string Notice = "계정 정보를 읽을 수 없어 새 게스트로 시작합니다.";
    private const string LoginChoice = "게스트로 시작";

    [Fact]
    public void APlayerWhoseAccountCannotBeReadIsToldAndGoesOnAsANewGuest()
    {
        var data = Path.Combine(Realm.Folder, "damaged-player");
        var platform = Path.Combine(data, "platform");
        Directory.CreateDirectory(platform);
        // 0xC3 opens a two-byte UTF-8 sequence that 0x28 cannot continue, so this file is broken
        // as text; the copy is readable text whose JSON stops before its value.
        File.WriteAllBytes(Path.Combine(platform, "account.json"), [(byte)'{', 0xC3, 0x28]);
        File.WriteAllText(Path.Combine(platform, "account.json.copy"), "{\"KorvoSN\": ");

        using var player = Realm.Join(new PlayerOptions { DataFolder = data, Window = true, FrameTime = FieldEntrance.WindowFrameTime });
        player.Until(screen => screen.HasText(Notice), timeout: 30, expectation: "the notice that the account is lost");
        ScenarioPictures.Capture(player, "damaged-account-notice.png");
        player.Click("확인");
        player.Until(screen => screen.HasText(LoginChoice), timeout: 30, expectation: "the login choice for the new guest");
        player.Click(LoginChoice);
        player.Until(screen => screen.Shows("All/Server0"), timeout: 30, expectation: "the server choice");
        Assert.True(File.Exists(Path.Combine(platform, "account.json.unreadable")));
        Assert.True(File.Exists(Path.Combine(platform, "account.json.copy.unreadable")));
    }
}
