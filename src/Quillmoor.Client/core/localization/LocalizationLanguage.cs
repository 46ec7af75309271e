/*
 * Names the two text languages and ties each to its code; any value but English gives "fa".
 */
namespace Quillmoor.Core.Localization;

public enum LocalizationLanguage
{
    Persian = 0,
    English = 1,
}

public static class LocalizationLanguageExtensions
{
    public static string ToCode(this LocalizationLanguage language) => language == LocalizationLanguage.English ? "en" : "fa";

    public static bool IsRTL(this LocalizationLanguage language) => language == LocalizationLanguage.Persian;
}
