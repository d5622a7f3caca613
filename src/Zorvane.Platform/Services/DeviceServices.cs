using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Services;

/// <summary>
/// What the desktop around the game provides. The desktop host fills it in; <see cref="HeadlessDeviceServices"/>
/// serves headless runs and tests. Everything is called on the main thread.
/// </summary>
public abstract class DeviceServices
{
    /// <summary>Width of the screen in pixels as the device reports it now.</summary>
    public abstract int ScreenWidth { get; }
    public abstract int ScreenHeight { get; }

    /// <summary>Asks for a window of this size (or full screen); the sizes above report the outcome.</summary>
    public abstract void SetResolution(int width, int height, bool fullScreen);

    /// <summary>
    /// Writes the current screen to a PNG file at <paramref name="pngPath"/> (its folder exists). The capture may
    /// wait for the frame being drawn; <paramref name="finished"/> then runs on the main thread with whether a
    /// file was written.
    /// </summary>
    public abstract void CaptureScreen(string pngPath, Action<bool> finished);

    public abstract string GetClipboard();
    public abstract void SetClipboard(string text);

    /// <summary>Opens an absolute http or https address in the system browser; anything else is refused with one line.</summary>
    public bool OpenAddress(string address)
    {
        if (!TryWebAddress(address, out var uri))
        {
            Log.Write("Not opening \"" + address + "\": only absolute http or https addresses are opened");
            return false;
        }
        Launch(uri);
        return true;
    }

    /// <summary>Hands a checked web address to the system browser, never through a shell.</summary>
    protected abstract void Launch(Uri address);

    public static bool TryWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(address)) return false;
        foreach (char c in address)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
