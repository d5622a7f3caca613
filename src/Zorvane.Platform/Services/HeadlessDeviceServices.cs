using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Ui;

namespace Zorvane.Platform.Services;

/// <summary>
/// The device of a run without a window: a screen of the virtual canvas size whose captures are plain PNG
/// images, a clipboard in memory and a browser that only logs and remembers what it was asked to open.
/// </summary>
public sealed class HeadlessDeviceServices : DeviceServices
{
    int width = (int)Canvas.Width, height = (int)Canvas.Height;
    string clipboard = "";
    readonly List<Uri> opened = new();

    public override int ScreenWidth => width;
    public override int ScreenHeight => height;

    public IReadOnlyList<Uri> OpenedAddresses => opened;

    public override void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0) { Log.Write("Screen size " + width + "x" + height + " refused"); return; }
        this.width = width;
        this.height = height;
    }

    public override void CaptureScreen(string pngPath, Action<bool> finished)
    {
        bool ok;
        try
        {
            using var file = File.Create(pngPath);
            PngWriter.WriteSolid(file, width, height, 0x20, 0x24, 0x30);
            ok = true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Write("Screen capture to \"" + pngPath + "\" failed: " + ex.Message);
            ok = false;
        }
        finished(ok);
    }

    public override string GetClipboard() => clipboard;
    public override void SetClipboard(string text) => clipboard = text;

    protected override void Launch(Uri address)
    {
        opened.Add(address);
        Log.Write("Open address: " + address.AbsoluteUri);
    }
}
