/*
 * Checks caption wrapping with a made-up width function, so the expected breaks follow from
 * character counts and not from a real font.
 */
using Zorvane.Desktop.Text;

namespace Zorvane.Tests.Desktop.Text;

public class CaptionLayoutTests
{
    /// <summary>
    /// Ten units a character: START is 50 wide, and a limit of 120 holds twelve characters.
    /// </summary>
    static float Width(string s) => s.Length * 10f;

    [Fact]
    public void ShortCaption_StaysOnOneLine()
    {
        Assert.Equal(new[] { "START" }, CaptionLayout.Wrap("START", 100, Width));
    }

    [Fact]
    public void LongCaption_BreaksAtSpaces_EveryLineFitting()
    {
        var lines = CaptionLayout.Wrap("Tilt your device left or right to steer", 120, Width);
        Assert.True(lines.Count > 1);
        Assert.All(lines, l => Assert.True(Width(l) <= 120, l));
        // The space at a break belongs to neither line, so joining with spaces restores the
        // caption.
        Assert.Equal("Tilt your device left or right to steer", string.Join(" ", lines));
    }

    [Fact]
    public void JapaneseCaption_BreaksBetweenCharacters_NeverBeforeClosingPunctuation()
    {
        var lines = CaptionLayout.Wrap("端末を左右に傾けて操作し、コインを全部集めよう！", 60, Width);
        Assert.True(lines.Count > 1);
        Assert.All(lines, l => Assert.False(l.StartsWith('、') || l.StartsWith('！'), l));
        Assert.Equal("端末を左右に傾けて操作し、コインを全部集めよう！", string.Concat(lines));
    }
}
