using System.Diagnostics;
using Raylib_cs;
using Zorvane.Desktop.Window;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Services;

namespace Zorvane.Desktop.Services;

/// <summary>
/// The desktop's device: captures are of the 720×1280 canvas (taken after the next frame is drawn),
/// the clipboard is the window system's, and web addresses go to xdg-open as a single argument.
/// </summary>
public sealed class DesktopDeviceServices : DeviceServices
{
    readonly FrameTarget canvas;

    public DesktopDeviceServices(FrameTarget canvas) => this.canvas = canvas;

    public override int ScreenWidth => Letterbox.CanvasWidth;
    public override int ScreenHeight => Letterbox.CanvasHeight;

    public override void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0) { Log.Write("Screen size " + width + "x" + height + " refused"); return; }
        if (fullScreen != Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        if (!fullScreen) Raylib.SetWindowSize(width, height);
    }

    public override void CaptureScreen(string pngPath, Action<bool> finished) => canvas.RequestCapture(pngPath, finished);

    public override string GetClipboard() => Raylib.GetClipboardText_() ?? "";

    // Read back, so the line says what the window system's clipboard really holds, not what was asked of it.
    public override void SetClipboard(string text)
    {
        Raylib.SetClipboardText(text);
        Log.Write("Clipboard holds: " + GetClipboard());
    }

    protected override void Launch(Uri address)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            using var p = Process.Start(start);
            Log.Write("Open address: " + address.AbsoluteUri);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            Log.Write("Could not open \"" + address.AbsoluteUri + "\": xdg-open is not available (" + ex.Message + ")");
        }
    }
}
