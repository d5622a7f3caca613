/*
 * Checks which code points a text adds to a set, and which texts need the CJK font.
 */
using Zorvane.Desktop.Text;

namespace Zorvane.Tests.Desktop.Text;

public class CodepointSetTests
{
    [Fact]
    public void AddText_CollectsEachCharacterOnce_AndSaysWhetherAnyWasNew()
    {
        var set = new CodepointSet(withAscii: false);
        Assert.True(set.AddText("BAŞLA ığİ"));
        // B, A, L, the space and ı all came with the first text, so nothing here is new.
        Assert.False(set.AddText("LAB ı"));
        // The set lists its code points in ascending order, not in order of arrival: ğ (0x11F)
        // comes before İ (0x130).
        Assert.Equal(new[] { ' ', 'A', 'B', 'L', 'İ', 'Ş', 'ğ', 'ı' }.Select(c => (int)c).Order().ToArray(), set.ToArray());
    }

    [Fact]
    public void AsciiIsAlwaysThere_ForScoresAndNumbers()
    {
        var set = new CodepointSet();
        Assert.True(set.Contains('0') && set.Contains('~') && set.Contains(' '));
        Assert.False(set.Contains('\n'));
        Assert.False(set.AddText("Score: 120"));
    }

    [Fact]
    public void SurrogatePairs_AreOneCodePoint()
    {
        var set = new CodepointSet(withAscii: false);
        set.AddText("🏁");
        // The flag is two chars in the string, D83C and DFC1, which must be joined into one value.
        Assert.Equal(new[] { 0x1F3C1 }, set.ToArray());
    }

    [Theory]
    [InlineData("スタート", true)]
    [InlineData("読み込み中...", true)]
    [InlineData("ＳＣＯＲＥ", true)]
    [InlineData("SONSUZ TRAFİK SÜRÜŞÜ", false)]
    [InlineData("FREE COINS", false)]
    public void NeedsCjk_PicksTheFontThatHasTheGlyphs(string text, bool cjk)
    {
        Assert.Equal(cjk, CodepointSet.NeedsCjk(text));
    }
}
