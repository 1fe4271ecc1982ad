/*
 * Supplies the exact keys for details attached to an app event, as compile-time constants. A key
 * must match letter for letter; MaxRatingValue, for example, is "fb_max_rating_value", and a
 * misspelt key would not be the standard parameter.
 */
namespace KorvoA;

/// <summary>Standard parameter names of the social network's app events.</summary>
public static class KorvoFBAppEventParameterName
{
    public const string PaymentInfoAvailable = "fb_payment_info_available";
    public const string NumItems = "fb_num_items";
    public const string RegistrationMethod = "fb_registration_method";
    public const string Success = "fb_success";
    public const string SearchString = "fb_search_string";
    public const string MaxRatingValue = "fb_max_rating_value";
    public const string ContentType = "fb_content_type";
    public const string ContentID = "fb_content_id";
    public const string Currency = "fb_currency";
    public const string Level = "fb_level";
    public const string Description = "fb_description";
}
