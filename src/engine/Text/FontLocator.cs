namespace Hearth.Text;

/// <summary>Finds the system's Korean font files: Debian's fonts-nanum first, then the platform's own.</summary>
public static class FontLocator
{
    /// <summary>What start-up says when no Korean font is installed.</summary>
    public const string MISSING_FONT_MESSAGE =
        "No Korean font was found. Install the package fonts-nanum (Debian, Ubuntu: sudo apt-get install fonts-nanum) " +
        "or a Korean font of your platform (Windows: Malgun Gothic, macOS: Apple SD Gothic Neo).";

    private static readonly string[][] s_regularAndBold =
    [
        ["/usr/share/fonts/truetype/nanum/NanumGothic.ttf", "/usr/share/fonts/truetype/nanum/NanumGothicBold.ttf"],
        ["/usr/share/fonts/nanum/NanumGothic.ttf", "/usr/share/fonts/nanum/NanumGothicBold.ttf"],
        ["/usr/share/fonts/truetype/nanum/NanumBarunGothic.ttf", "/usr/share/fonts/truetype/nanum/NanumBarunGothicBold.ttf"],
        [@"C:\Windows\Fonts\malgun.ttf", @"C:\Windows\Fonts\malgunbd.ttf"],
        ["/System/Library/Fonts/AppleSDGothicNeo.ttc", ""],
        ["/Library/Fonts/AppleGothic.ttf", ""],
        ["/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"],
    ];

    /// <summary>Fonts tried for signs the Korean font lacks.</summary>
    private static readonly string[] s_fallbacks =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSansSymbols2-Regular.ttf",
        @"C:\Windows\Fonts\seguisym.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
    ];

    /// <summary>The regular and (when present) bold file of the first Korean font installed, or none.</summary>
    public static (string Regular, string? Bold)? FindKorean()
    {
        foreach (var pair in s_regularAndBold)
        {
            if (!File.Exists(pair[0])) continue;
            return (pair[0], pair[1].Length > 0 && File.Exists(pair[1]) ? pair[1] : null);
        }
        return null;
    }

    public static IEnumerable<string> FindFallbacks() => s_fallbacks.Where(File.Exists);

    /// <summary>Fails with <see cref="MISSING_FONT_MESSAGE"/> when no Korean font is installed.</summary>
    public static (string Regular, string? Bold) RequireKorean() =>
        FindKorean() ?? throw new FontMissingException(MISSING_FONT_MESSAGE);
}
