using System.Numerics;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Services;

/// <summary>How a share sheet ended.</summary>
public enum ShareResult { Closed, Failed }

/// <summary>
/// The desktop form of a native share: the screen is saved as a PNG in the user's pictures folder, the message
/// goes on the clipboard, and <see cref="Shared"/> names the file so the game can confirm it. The popover
/// anchor is kept for hosts that draw one.
/// </summary>
public sealed class ShareSheet
{
    readonly ServiceHub hub;

    internal ShareSheet(ServiceHub hub) => this.hub = hub;

    /// <summary>Raised on the main thread with the path of the saved picture.</summary>
    public event Action<string>? Shared;

    public Vector2 Anchor { get; private set; }

    public void Show(string text, Vector2 anchor, Action<ShareResult> finished)
    {
        Anchor = anchor;
        hub.Device.SetClipboard(text);
        string path;
        try
        {
            var folder = hub.PicturesFolder;
            Directory.CreateDirectory(folder);
            path = NextFreeName(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Write("Share picture folder is not writable: " + ex.Message);
            hub.MainThread.Post(() => finished(ShareResult.Failed));
            return;
        }
        hub.Device.CaptureScreen(path, ok =>
        {
            if (ok) Shared?.Invoke(path);
            hub.MainThread.Post(() => finished(ok ? ShareResult.Closed : ShareResult.Failed));
        });
    }

    // Numbers only, so nothing the player or the game says can steer the path.
    static string NextFreeName(string folder)
    {
        for (int n = 1; ; n++)
        {
            var path = Path.Combine(folder, "Zorvane-share-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png");
            if (!File.Exists(path)) return path;
        }
    }
}
