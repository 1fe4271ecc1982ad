using Hearth.Tweening;

namespace Ostrel;

public static partial class UtilCode
{
    /// <summary>The easing names data may use, in their numbered order.</summary>
    public static readonly IReadOnlyList<string> EaseNames =
    [
        "easeInQuad", "easeOutQuad", "easeInOutQuad", "easeInCubic", "easeOutCubic", "easeInOutCubic", "easeInQuart", "easeOutQuart",
        "easeInOutQuart", "easeInQuint", "easeOutQuint", "easeInOutQuint", "easeInSine", "easeOutSine", "easeInOutSine", "easeInExpo",
        "easeOutExpo", "easeInOutExpo", "easeInCirc", "easeOutCirc", "easeInOutCirc", "linear", "spring", "easeInBounce", "easeOutBounce",
        "easeInOutBounce", "easeInBack", "easeOutBack", "easeInOutBack", "easeInElastic", "easeOutElastic", "easeInOutElastic", "punch",
    ];

    private static readonly Ease[] s_eases =
    [
        Ease.InQuad, Ease.OutQuad, Ease.InOutQuad, Ease.InCubic, Ease.OutCubic, Ease.InOutCubic, Ease.InQuart, Ease.OutQuart,
        Ease.InOutQuart, Ease.InQuint, Ease.OutQuint, Ease.InOutQuint, Ease.InSine, Ease.OutSine, Ease.InOutSine, Ease.InExpo,
        Ease.OutExpo, Ease.InOutExpo, Ease.InCirc, Ease.OutCirc, Ease.InOutCirc, Ease.Linear,
        // A spring overshoots and settles: the nearest of the tween easings.
        Ease.OutBack, Ease.InBounce, Ease.OutBounce, Ease.InOutBounce, Ease.InBack, Ease.OutBack, Ease.InOutBack, Ease.InElastic,
        Ease.OutElastic, Ease.InOutElastic,
        // A punch swings out and back to rest.
        Ease.OutElastic,
    ];

    /// <summary>The easing of a name (exact letter case) or of its number; anything else is a data fault.</summary>
    public static Ease ConvertTo(string easeName)
    {
        var index = EaseNames.IndexOf(easeName);
        if (index < 0 && int.TryParse(easeName, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number)
            && number >= 0 && number < s_eases.Length)
            index = number;
        if (index < 0)
            throw new ArgumentException("no easing is named " + easeName, nameof(easeName));
        return s_eases[index];
    }

    private static int IndexOf(this IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
            if (names[i] == name)
                return i;
        return -1;
    }
}
