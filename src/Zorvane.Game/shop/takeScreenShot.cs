using System.Globalization;
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Shop;

/// <summary>
/// Developer key G: resizes the window to 640×1136 and saves a numbered screenshot in the pictures folder.
/// Only with --developer, since it changes the window and writes files.
/// </summary>
public sealed class takeScreenShot : Behaviour
{
    public const int ShotWidth = 640, ShotHeight = 1136;

    public string resolution = "";

    protected override void FrameTick()
    {
        var rt = Runtime.Current;
        if (!rt.Options.Developer || !rt.Input.GetKeyDown("G")) return;
        var device = rt.Services.Device;
        device.SetResolution(ShotWidth, ShotHeight, false);
        var inv = CultureInfo.InvariantCulture;
        resolution = device.ScreenWidth.ToString(inv) + "X" + device.ScreenHeight.ToString(inv);
        int number = rt.Prefs.GetInt(PrefKeys.number, 0);
        // Built from the two sizes and the counter only, so nothing else can steer where the file goes.
        var name = "ScreenShot-" + resolution + "-" + number.ToString(inv) + ".png";
        try
        {
            var folder = rt.Services.PicturesFolder;
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, name);
            // The device reports the outcome itself, as it does for every capture.
            device.CaptureScreen(path, static _ => { });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Write("Screenshot not saved: " + ex.Message);
        }
        rt.Prefs.SetInt(PrefKeys.number, number + 1);
    }
}
