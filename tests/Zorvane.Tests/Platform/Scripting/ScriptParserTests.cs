/*
 * Checks how script text becomes a list of commands, and which frame deltas it may ask for. One
 * test parses a script with the verbs in their usual forms and compares the whole list; the other
 * gives the same number to the script parser and to the command line, which must agree on
 * accepting it.
 */
using System.Numerics;
using Zorvane.Platform.Hosting;
using Zorvane.Platform.Scripting;

namespace Zorvane.Tests.Platform.Scripting;

public sealed class ScriptParserTests
{
    [Fact]
    public void GoodScript_ReadsEveryVerb_SkippingCommentsAndBlankLines()
    {
        const string text =
            "# start the run\n" +
            "\n" +
            "0.5 tap Play Button\n" +
            "  1   press -10.5 200\r\n" +
            "1 release -10.5 200\n" +
            "2 key Left down\n" +
            "2.5 key Left up\n" +
            "3 key F11\n" +
            "3 tilt -0.75\n" +
            "4 screenshot out/shot one.png\n" +
            "5 autopilot on\n" +
            "6 quit\n";
        Assert.True(ScriptParser.TryParse("run.txt", text, out var commands, out var error), error);
        Assert.Equal(new[]
        {
            new ScriptCommand(3, 0.5f, ScriptVerb.Tap, Text: "Play Button"),
            new ScriptCommand(4, 1f, ScriptVerb.Press, Point: new Vector2(-10.5f, 200f)),
            new ScriptCommand(5, 1f, ScriptVerb.Release, Point: new Vector2(-10.5f, 200f)),
            new ScriptCommand(6, 2f, ScriptVerb.KeyDown, Text: "Left"),
            new ScriptCommand(7, 2.5f, ScriptVerb.KeyUp, Text: "Left"),
            new ScriptCommand(8, 3f, ScriptVerb.Key, Text: "F11"),
            new ScriptCommand(9, 3f, ScriptVerb.Tilt, Value: -0.75f),
            new ScriptCommand(10, 4f, ScriptVerb.Screenshot, Text: "out/shot one.png"),
            new ScriptCommand(11, 5f, ScriptVerb.Autopilot, Flag: true),
            new ScriptCommand(12, 6f, ScriptVerb.Quit),
        }, commands);
    }

    // A script may not ask for a frame the command line refuses, and both say so in the same words.
    [Theory]
    [InlineData("0.016", true)]
    [InlineData("0.1", true)]
    [InlineData("0.11", false)]
    [InlineData("1", false)]
    [InlineData("0", false)]
    [InlineData("-0.02", false)]
    public void Delta_TakesTheRangeOfFixedDt_WithTheSameWords(string value, bool good)
    {
        bool parsed = ScriptParser.TryParse("run.txt", "0 delta " + value + "\n", out _, out var error);
        // The same text goes through the command line's option, where a null Error means that it
        // was accepted. The limits are 0, which is refused, and 0.1, which is allowed.
        var option = CommandLine.Parse(new[] { "--fixed-dt", value });
        Assert.Equal(good, parsed);
        Assert.Equal(good, option.Error == null);
        if (good) return;
        Assert.Equal("run.txt:1: delta needs a frame delta in seconds (above 0, at most 0.1)", error);
        // Only the end is compared, because this message may open in its own way. It quotes the
        // value, while the script's message names the file and line instead.
        Assert.EndsWith("\"" + value + "\" is not a frame delta in seconds (above 0, at most 0.1)", option.Error);
    }
}
