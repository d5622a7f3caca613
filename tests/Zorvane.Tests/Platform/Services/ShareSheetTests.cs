/*
 * Shares text through the runtime's share sheet and checks the saved picture, the clipboard and
 * the reported result, then how the pictures folder is found. Results and the Shared event are
 * read after a frame step.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Services;

namespace Zorvane.Tests.Platform.Services;

public sealed class ShareSheetTests : IDisposable
{
    readonly Runtime rt = new();
    /// <summary>
    /// Only a unique path is chosen here. The first test leaves the folder for the share to create,
    /// and the failure test puts a file in its place.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "zorvane-pictures-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { if (Directory.Exists(folder)) Directory.Delete(folder, true); }

    [Fact]
    public void Share_SavesANewPicture_CopiesTheMessage_AndNamesTheFile()
    {
        rt.Services.PicturesFolder = folder;
        var shared = new List<string>();
        var results = new List<ShareResult>();
        rt.Services.Share.Shared += shared.Add;
        rt.Services.Share.Show("1234点を獲得！", new Vector2(10, 20), results.Add);
        // Shown before any frame has run, so two shares are pending together. The second must take
        // the next free number instead of overwriting the first picture, and its text replaces the
        // first on the clipboard.
        rt.Services.Share.Show("again", Vector2.Zero, results.Add);
        rt.Step(1f / 60f);
        Assert.Equal(new[] { Path.Combine(folder, "Zorvane-share-1.png"), Path.Combine(folder, "Zorvane-share-2.png") }, shared);
        Assert.All(shared, p => Assert.True(File.Exists(p)));
        Assert.Equal("again", rt.Services.Device.GetClipboard());
        Assert.Equal(new[] { ShareResult.Closed, ShareResult.Closed }, results);
    }

    [Fact]
    public void UnwritableFolder_FailsTheShare_InOneLine()
    {
        using var log = new LogCapture();
        // A folder cannot be created beneath a regular file, whatever rights the user running the
        // test has, so this fails more dependably than permission bits would.
        File.WriteAllText(folder, "a file where the folder should be");
        // Dispose deletes the path only if it is a folder, so this test has to remove its file
        // itself.
        try
        {
            rt.Services.PicturesFolder = Path.Combine(folder, "sub");
            var results = new List<ShareResult>();
            rt.Services.Share.Show("text", Vector2.Zero, results.Add);
            rt.Step(1f / 60f);
            Assert.Equal(new[] { ShareResult.Failed }, results);
            Assert.Single(log.Lines);
        }
        finally { File.Delete(folder); }
    }

    [Fact]
    public void PicturesFolder_FollowsTheXdgVariable()
    {
        // The variable belongs to the whole process, so its old value, null if unset, is put back
        // even when an assertion fails.
        var before = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        try
        {
            Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", folder);
            Assert.Equal(folder, PicturesFolder.Resolve());
            // A relative path in the variable must not be used as it stands.
            Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", "relative/path");
            Assert.NotEqual("relative/path", PicturesFolder.Resolve());
        }
        finally { Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", before); }
    }
}
