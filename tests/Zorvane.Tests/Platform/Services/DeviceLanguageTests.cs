/*
 * Checks how a POSIX locale name becomes an English language name, and which environment variable
 * supplies that locale. The tests call static DeviceLanguage methods and share no state.
 */
using Zorvane.Platform.Services;

namespace Zorvane.Tests.Platform.Services;

public sealed class DeviceLanguageTests
{
    /// <summary>
    /// Territory, encoding and modifier do not alter the answer: "sr_RS@latin" is still Serbian.
    /// The C and POSIX locales, empty and null give English, but a language code that is not
    /// mapped, such as tlh, gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "German")]
    [InlineData("tr_TR.UTF-8", "Turkish")]
    [InlineData("ja_JP", "Japanese")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("sr_RS@latin", "Serbian")]
    [InlineData("zh_TW.Big5", "Chinese")]
    [InlineData("en", "English")]
    [InlineData("C", "English")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    [InlineData("tlh_001", "Unknown")]
    public void Locale_GivesTheLanguageNameADeviceWouldReport(string? locale, string expected) =>
        Assert.Equal(expected, DeviceLanguage.FromLocale(locale));

    [Theory]
    [InlineData("fr_FR.UTF-8", "ja_JP.UTF-8", "de_DE.UTF-8", "French")]
    [InlineData("", "ja_JP.UTF-8", "de_DE.UTF-8", "Japanese")]
    [InlineData(null, null, "de_DE.UTF-8", "German")]
    [InlineData(null, null, null, "English")]
    public void Environment_IsReadInTheOrder_LcAll_LcMessages_Lang(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        // Empty counts as unset, so row two passes over LC_ALL and answers Japanese from
        // LC_MESSAGES. The indexer throws on other names, so the lookup may ask for these three
        // alone.
        var vars = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, DeviceLanguage.FromEnvironment(v => vars[v]));
    }

    [Fact]
    public void EveryMappedLanguage_IsAValidLanguageOption()
    {
        foreach (var locale in new[] { "en", "ja", "tr", "de", "fr", "es", "it", "pt", "ru", "zh", "ko", "ar", "nl", "pl", "sv" })
            Assert.Equal(DeviceLanguage.FromLocale(locale), DeviceLanguage.Canonical(DeviceLanguage.FromLocale(locale).ToUpperInvariant()));
    }
}
