/*
 * Tests PreferencesStore against real files in a temporary folder: number kinds, hand-written
 * input, damaged content, file modes and failed saves. A store reads its file in Open, keeps
 * changes in memory and writes them on Flush, which a Runtime holding the store does at the end of
 * each Step. Most checks therefore change a store, flush it, and then open a second one that can
 * know only what reached the disk. The log list catches warnings, and many tests require exactly
 * one or none.
 */
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Storage;

namespace Zorvane.Tests.Platform.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-prefs-").FullName;
    readonly List<string> log = new();
    readonly Action<string> listener;

    public PreferencesStoreTests()
    {
        listener = log.Add;
        Log.ToStdout = false;
        Log.AddListener(listener);
    }

    public void Dispose()
    {
        Log.RemoveListener(listener);
        Directory.Delete(dir, recursive: true);
    }

    string PrefsPath => Path.Combine(dir, "prefs.json");

    [Fact]
    public void Values_RoundTripThroughTheFile_KeepingTheirKinds()
    {
        var store = PreferencesStore.Open(PrefsPath);
        store.SetInt("TOTAL_COIN", 1500);
        store.SetFloat("BestDistance", 0f);
        store.SetFloat("Speed", 12.25f);
        store.SetString("Name", "Çağrı \"ゲーム\"");
        store.Flush();

        var text = File.ReadAllText(PrefsPath);
        Assert.Contains("\"TOTAL_COIN\": 1500", text);
        // The ".0" keeps the value a float in the file; a bare 0 would read back as an integer.
        Assert.Contains("\"BestDistance\": 0.0", text);

        var again = PreferencesStore.Open(PrefsPath);
        Assert.Equal(1500, again.GetInt("TOTAL_COIN"));
        Assert.Equal(0f, again.GetFloat("BestDistance", 9f));
        Assert.Equal(12.25f, again.GetFloat("Speed"));
        Assert.Equal("Çağrı \"ゲーム\"", again.GetString("Name"));
        Assert.False(again.HasKey("Missing"));
        Assert.Equal(7, again.GetInt("Missing", 7));
        Assert.Empty(log);
    }

    [Fact]
    public void Writes_ReachTheDiskAtTheEndOfTheFrame_AndNotBefore()
    {
        var rt = new Runtime { Prefs = PreferencesStore.Open(PrefsPath) };
        rt.Prefs.SetInt("TOTAL_COIN", 3);
        // Setting a value only marks a change; the file first appears when the frame ends.
        Assert.False(File.Exists(PrefsPath));
        rt.Step(1f / 60f);
        Assert.Equal(3, PreferencesStore.Open(PrefsPath).GetInt("TOTAL_COIN"));

        // Deleting is a change like any other and must reach the file too, with no temporary file
        // left over.
        rt.Prefs.DeleteAll();
        rt.Step(1f / 60f);
        Assert.False(PreferencesStore.Open(PrefsPath).HasKey("TOTAL_COIN"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp-*"));
    }

    [Fact]
    public void HandWrittenFile_IsReadAsItStands()
    {
        // A byte order mark, a trailing comma, an exponent and a whole number read as a float are
        // all accepted without a warning.
        File.WriteAllText(PrefsPath, "\uFEFF{ \"TOTAL_COIN\": 20, \"Speed\": 3, \"Ratio\": 1e-3, \"Lang\": \"Turkish\", }");
        var store = PreferencesStore.Open(PrefsPath);
        Assert.Equal(20, store.GetInt("TOTAL_COIN"));
        Assert.Equal(3f, store.GetFloat("Speed"));
        Assert.Equal(0.001f, store.GetFloat("Ratio"));
        Assert.Equal("Turkish", store.GetString("Lang"));
        Assert.Empty(log);
    }

    /// <summary>
    /// The rows cover empty and cut-off text, text that is not JSON, a root that is not an object,
    /// value kinds the store does not hold, and numbers out of range: 3000000000 is above
    /// int.MaxValue (2147483647) and 1e39 above the largest float, about 3.4e38. One bad entry
    /// condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"TOTAL_COIN\": 15")]
    [InlineData("{\"TOTAL_COIN\": 1500, \"Bes")]
    [InlineData("TOTAL_COIN=1500")]
    [InlineData("[1, 2]")]
    [InlineData("{\"TOTAL_COIN\": true}")]
    [InlineData("{\"TOTAL_COIN\": null}")]
    [InlineData("{\"TOTAL_COIN\": {\"a\": 1}}")]
    [InlineData("{\"TOTAL_COIN\": 99999999999999999999999}")]
    [InlineData("{\"TOTAL_COIN\": 3000000000}")]
    [InlineData("{\"BestDistance\": 1e39}")]
    [InlineData("{\"TOTAL_COIN\": 1} trailing")]
    public void UnreadableFile_IsMovedAside_WithOneWarning_AndDefaultsAreUsed(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var store = PreferencesStore.Open(PrefsPath);

        Assert.Equal(5, store.GetInt("TOTAL_COIN", 5));
        Assert.Equal(2.5f, store.GetFloat("BestDistance", 2.5f));
        var backups = Directory.GetFiles(dir, "prefs.json.bad-*");
        Assert.Single(backups);
        Assert.Equal(content, File.ReadAllText(backups[0]));
        // The file is moved, not copied, so nothing is left under the old name until the next
        // save.
        Assert.False(File.Exists(PrefsPath));
        var warning = Assert.Single(log);
        Assert.StartsWith("WARNING: ", warning);
        Assert.Contains(Path.GetFileName(backups[0]), warning);

        // A later save must start a new file and leave the backup as it was.
        store.SetInt("TOTAL_COIN", 1);
        store.Flush();
        Assert.Equal(content, File.ReadAllText(backups[0]));
    }

    [Fact]
    public void WrongKindsRead_InOneFrame_GiveOneWarningNamingEveryKey_AndOneCopyOfTheFile()
    {
        // The text parses, so Open has nothing to report. Each wrong kind shows up only when its
        // key is read as an integer.
        const string content = "{\"TOTAL_COIN\": \"lots\", \"HIGHSCORE\": 2.5, \"SELECTED_CAR\": \"1\", \"Tutorial\": \"x\", \"Best\": 4}";
        File.WriteAllText(PrefsPath, content);
        var rt = new Runtime { Prefs = PreferencesStore.Open(PrefsPath) };

        foreach (var key in new[] { "TOTAL_COIN", "HIGHSCORE", "SELECTED_CAR", "Tutorial" }) Assert.Equal(-1, rt.Prefs.GetInt(key, -1));
        // Reading a bad key again gives the default of this call, not the -1 handed out earlier,
        // and adds nothing to the warning.
        Assert.Equal(0, rt.Prefs.GetInt("TOTAL_COIN", 0));
        Assert.Equal(4, rt.Prefs.GetInt("Best"));
        // The findings of the frame are gathered into one warning here. The HIGHSCORE read after
        // it must not cause another, since that key has been dropped.
        rt.Step(1f / 60f);
        rt.Prefs.GetInt("HIGHSCORE", 0);
        rt.Step(1f / 60f);

        var backup = Assert.Single(Directory.GetFiles(dir, "prefs.json.bad-*"));
        Assert.Equal(content, File.ReadAllText(backup));
        var warning = Assert.Single(log);
        Assert.StartsWith("WARNING: ", warning);
        Assert.Contains("\"HIGHSCORE\" holds a number that is not whole where an integer belongs", warning);
        foreach (var key in new[] { "\"TOTAL_COIN\" holds a string", "\"SELECTED_CAR\"", "\"Tutorial\"", Path.GetFileName(backup) }) Assert.Contains(key, warning);
        // The bad keys are gone from the rewritten file, and the good one survives; the exact text
        // also fixes the indent and the final newline.
        Assert.Equal("{\n  \"Best\": 4\n}\n", File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// The value decides, not the spelling: 1.5e3 is 1500 and so a valid integer.
    /// </summary>
    [Theory]
    [InlineData("1500.0", 1500)]
    [InlineData("1.5e3", 1500)]
    [InlineData("-3.0", -3)]
    [InlineData("2147483647.0", int.MaxValue)]
    public void WholeNumberWrittenWithADecimalPoint_ReadsAsThatInteger(string written, int expected)
    {
        File.WriteAllText(PrefsPath, "{\"TOTAL_COIN\": " + written + "}");
        var store = PreferencesStore.Open(PrefsPath);
        Assert.Equal(expected, store.GetInt("TOTAL_COIN", 7));
        store.Flush();
        Assert.Empty(log);
        Assert.Empty(Directory.GetFiles(dir, "prefs.json.bad-*"));
    }

    /// <summary>
    /// 2147483648.0 is whole but one more than an int can hold, and digits inside quotes remain a
    /// string.
    /// </summary>
    [Theory]
    [InlineData("1500.5")]
    [InlineData("2147483648.0")]
    [InlineData("\"1500\"")]
    public void NotAWholeNumber_WhereAnIntegerBelongs_IsWrong(string written)
    {
        File.WriteAllText(PrefsPath, "{\"TOTAL_COIN\": " + written + "}");
        var store = PreferencesStore.Open(PrefsPath);
        Assert.Equal(7, store.GetInt("TOTAL_COIN", 7));
        // Nothing was set, yet the flush is still needed, because it is what writes the warning.
        store.Flush();
        Assert.Contains("\"TOTAL_COIN\"", Assert.Single(log));
    }

    [Fact]
    public void WholeNumbersOfHandWrittenFloats_SurviveARewriteDigitForDigit()
    {
        // A float cannot hold 123456789, the nearest being 123456792, so the digits survive only
        // if the store does not pass the number through one. Setting another key forces the
        // rewrite.
        File.WriteAllText(PrefsPath, "{\"Big\": 123456789.0, \"Ratio\": 0.1}");
        var store = PreferencesStore.Open(PrefsPath);
        store.SetInt("TOTAL_COIN", 1);
        store.Flush();
        var again = PreferencesStore.Open(PrefsPath);
        Assert.Equal(123456789, again.GetInt("Big"));
        Assert.Equal(0.1f, again.GetFloat("Ratio"));
        var text = File.ReadAllText(PrefsPath);
        Assert.Contains("\"Big\": 123456789.0,", text);
        Assert.Contains("\"Ratio\": 0.1,", text);
    }

    /// <summary>
    /// In octal the modes are 600, 640 and 664. No single umask gives all three to a newly created
    /// file, so they pass only if the old mode is carried over.
    /// </summary>
    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Saving_KeepsTheModeOfTheFileItReplaces(UnixFileMode mode)
    {
        File.WriteAllText(PrefsPath, "{\"TOTAL_COIN\": 1}");
        File.SetUnixFileMode(PrefsPath, mode);
        var store = PreferencesStore.Open(PrefsPath);
        store.SetInt("TOTAL_COIN", 2);
        store.Flush();
        Assert.Equal(2, PreferencesStore.Open(PrefsPath).GetInt("TOTAL_COIN"));
        Assert.Equal(mode, File.GetUnixFileMode(PrefsPath));
    }

    [Fact]
    public void NonFiniteFloat_IsRefused_AndTheFileStaysValid()
    {
        var store = PreferencesStore.Open(PrefsPath);
        store.SetFloat("BestDistance", 2f);
        // JSON has no way to write NaN. The refused call logs one line and leaves the earlier 2 in
        // place.
        store.SetFloat("BestDistance", float.NaN);
        store.Flush();
        Assert.Equal(2f, PreferencesStore.Open(PrefsPath).GetFloat("BestDistance"));
        Assert.Single(log);
    }

    [Fact]
    public void UnwritableFolder_IsTriedOnceASecond_OrOnTheNextChange_WithOneWarning()
    {
        // With a file where the parent folder should be, every save fails until the file is
        // deleted.
        var blocker = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "prefs.json");
        var rt = new Runtime { Prefs = PreferencesStore.Open(path) };
        // Retries are timed by the game clock, so ten seconds pass in 600 steps without real
        // waiting.
        rt.Prefs.Seconds = () => rt.Clock.UnscaledTimeAsDouble;
        rt.Prefs.SetInt("TOTAL_COIN", 1);
        // Rounding in the summed frame times can put the last try just inside or just outside the
        // ten seconds, hence the range of 10 to 11 below.
        for (int frame = 0; frame < 600; frame++) rt.Step(1f / 60f);
        // Ten seconds of frames: the first try, then one a second.
        Assert.InRange(rt.Prefs.SaveAttempts, 10, 11);

        int before = rt.Prefs.SaveAttempts;
        // A new value is tried at once, without waiting for the second to pass.
        rt.Prefs.SetInt("TOTAL_COIN", 2);
        rt.Step(1f / 60f);
        Assert.Equal(before + 1, rt.Prefs.SaveAttempts);
        // Setting the value already held is no change, so it brings no extra attempt.
        rt.Prefs.SetInt("TOTAL_COIN", 2);
        rt.Step(1f / 60f);
        Assert.Equal(before + 1, rt.Prefs.SaveAttempts);

        var warning = Assert.Single(log);
        Assert.StartsWith("WARNING: Could not save preferences to " + path, warning);
        // Failed saves lose nothing: the change stays in memory, readable and still waiting to be
        // written.
        Assert.True(rt.Prefs.HasUnsavedChanges);
        Assert.Equal(2, rt.Prefs.GetInt("TOTAL_COIN"));

        // Sixty frames make a full second, enough for the next timed retry to come due with no new
        // change.
        File.Delete(blocker);
        for (int frame = 0; frame < 60; frame++) rt.Step(1f / 60f);
        Assert.False(rt.Prefs.HasUnsavedChanges);
        Assert.Equal(2, PreferencesStore.Open(path).GetInt("TOTAL_COIN"));
    }
}
