using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>What the three rune growth tabs read alike: the player's coin, the prices' form and their ink.</summary>
internal static class RuneGrowth
{
    public const string NOTICE_TITLE = "알림";
    public const string PRICE_FORMAT = "#,##0";

    public static readonly Color Affordable = new(1, 1, 1, 1);
    public static readonly Color Unaffordable = new(1, 0, 0, 1);

    /// <summary>The coin of the account's selected realm.</summary>
    public static long Coin => UserDataStorage.AccountInfo.Value.SelectedRealm?.Coin ?? 0;

    public static InventoryOfCharacter PlayerInventory => UserDataStorage.ItemInventoryInfo.Value.GetPlayerInventory();

    public static string Price(long coin) => coin.ToString(PRICE_FORMAT, CultureInfo.InvariantCulture);

    public static void SetInteractable(Selectable? control, bool interactable)
    {
        if (control.IsAlive())
            control.Interactable = interactable;
    }

    public static void Play(SoundManager.SoundKeyDelay sound)
    {
        var sounds = SoundManager.instance;
        if (sounds.IsAlive())
            sounds.PlayUISoundByKey(sound);
    }
}
