/*
 * Maps readable names to the exact strings that identify events in the log. The strings are
 * compile-time constants, copied into calling assemblies, so a changed one reaches only callers
 * that are rebuilt. Member and string may order their words differently: AchievedLevel is
 * "fb_mobile_level_achieved", so neither can be derived from the other.
 */
namespace KorvoA;

/// <summary>Standard app event names for the social network's event log.</summary>
public static class KorvoFBAppEventName
{
    public const string Rated = "fb_mobile_rate";
    public const string Purchased = "fb_mobile_purchase";
    public const string InitiatedCheckout = "fb_mobile_initiated_checkout";
    public const string Searched = "fb_mobile_search";
    public const string ViewedContent = "fb_mobile_content_view";
    public const string UnlockedAchievement = "fb_mobile_achievement_unlocked";
    public const string SpentCredits = "fb_mobile_spent_credits";
    public const string AddedPaymentInfo = "fb_mobile_add_payment_info";
    public const string ActivatedApp = "fb_mobile_activate_app";
    public const string AchievedLevel = "fb_mobile_level_achieved";
    public const string AddedToCart = "fb_mobile_add_to_cart";
    public const string CompletedTutorial = "fb_mobile_tutorial_completion";
    public const string CompletedRegistration = "fb_mobile_complete_registration";
    public const string AddedToWishlist = "fb_mobile_add_to_wishlist";
}
