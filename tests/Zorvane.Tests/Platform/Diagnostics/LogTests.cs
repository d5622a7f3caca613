/*
 * Checks that the log turns a message into the same single line for its listeners and its file,
 * whatever the thread's culture is. The log is static, so the constructor attaches a list as
 * listener and Dispose undoes that and restores the culture.
 */
using System.Globalization;
using System.Numerics;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Tests.Platform.Diagnostics;

public sealed class LogTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-log-").FullName;
    readonly List<string> lines = new();
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public LogTests()
    {
        Log.ToStdout = false;
        Log.AddListener(lines.Add);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        // This second lines.Add is a new delegate, but it equals the one registered because list
        // and method are the same.
        Log.RemoveListener(lines.Add);
        Log.CloseFile();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void EveryMessage_IsOneLine_OnTheListenerAndInTheFile()
    {
        var path = Path.Combine(dir, "sub", "game.log");
        Log.OpenFile(path);
        Log.Write("first\nsecond\r\nthird\rfourth");
        Log.Write(true);
        Log.CloseFile();

        // The pair \r\n becomes one space, not two.
        Assert.Equal(new[] { "first second third fourth", "True" }, lines);
        var file = File.ReadAllLines(path);
        Assert.StartsWith("Run started ", file[0]);
        Assert.Equal(lines, file[1..]);
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("ja-JP")]
    [InlineData("de-DE")]
    public void Numbers_AreWrittenTheSame_WhateverTheCulture(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        Log.Write(1234.5f);
        Log.Write(-7);
        Log.Write(false);
        Log.Write(Fmt.Vec(new Vector3(1.005f, -2f, 1e4f)) + " " + Fmt.Vec(new Vector2(0.5f, 3f)));
        // As a float 1.005 lies just under 1.005, so two decimals give 1.00.
        Assert.Equal(new[] { "1234.5", "-7", "False", "(1.00, -2.00, 10000.00) (0.50, 3.00)" }, lines);
    }
}
