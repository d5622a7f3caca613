using System.Runtime.InteropServices;

namespace Zorvane.Desktop.Input;

/// <summary>
/// Every press and release of the left mouse button, in order, as the X server reports them. The window
/// library only keeps whether a button is down when the frame polls, so a click whose press and release
/// both arrive between two frames (a touchpad tap, desktop automation) would never be seen. This listens
/// on a connection of its own for the input extension's raw button events, which the server sends to
/// every client that asks without taking anything from the window's own event stream.
/// <see cref="Open"/> gives null where there is no X display or no input extension; the caller then polls.
/// </summary>
public sealed partial class RawMouseButtons : IDisposable
{
    const string LibX11 = "libX11.so.6", LibXi = "libXi.so.6";
    const int GenericEvent = 35, XIRawButtonPress = 15, XIRawButtonRelease = 16, XIAllMasterDevices = 1;
    const int LeftButton = 1;
    // An XEvent is a union of 24 longs; the cookie's and the raw event's fields at their x86-64 offsets.
    const int XEventSize = 24 * 8, CookieTypeAt = 0, CookieExtensionAt = 32, CookieEvTypeAt = 36, CookieDataAt = 48, RawDetailAt = 56;

    readonly nint display;
    readonly int opcode;
    readonly nint eventBuffer = Marshal.AllocHGlobal(XEventSize);

    RawMouseButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static RawMouseButtons? Open()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            nint d = XOpenDisplay(0);
            if (d == 0) return null;
            int major = 2, minor = 2;
            if (!XQueryExtension(d, "XInputExtension", out int op, out _, out _) || XIQueryVersion(d, ref major, ref minor) != 0)
            {
                XCloseDisplay(d);
                return null;
            }
            var mask = new byte[4];
            mask[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
            mask[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
            var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
            try
            {
                var em = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = mask.Length, mask = handle.AddrOfPinnedObject() };
                XISelectEvents(d, XDefaultRootWindow(d), ref em, 1);
            }
            finally { handle.Free(); }
            XFlush(d);
            return new RawMouseButtons(d, op);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The next left-button change that arrived since the last call, oldest first; false when none is left.</summary>
    public bool TryNext(out bool pressed)
    {
        pressed = false;
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer, CookieTypeAt) != GenericEvent || Marshal.ReadInt32(eventBuffer, CookieExtensionAt) != opcode) continue;
            int type = Marshal.ReadInt32(eventBuffer, CookieEvTypeAt);
            if (type is not (XIRawButtonPress or XIRawButtonRelease) || !XGetEventData(display, eventBuffer)) continue;
            int button = Marshal.ReadInt32(Marshal.ReadIntPtr(eventBuffer, CookieDataAt), RawDetailAt);
            XFreeEventData(display, eventBuffer);
            if (button != LeftButton) continue;
            pressed = type == XIRawButtonPress;
            return true;
        }
        return false;
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public nint mask;
    }

    [LibraryImport(LibX11)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(LibX11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(LibX11)] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(LibX11)] private static partial int XFlush(nint display);
    [LibraryImport(LibX11)] private static partial int XPending(nint display);
    [LibraryImport(LibX11)] private static partial int XNextEvent(nint display, nint eventReturn);
    [LibraryImport(LibX11)][return: MarshalAs(UnmanagedType.Bool)] private static partial bool XGetEventData(nint display, nint cookie);
    [LibraryImport(LibX11)] private static partial void XFreeEventData(nint display, nint cookie);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(LibXi)] private static partial int XIQueryVersion(nint display, ref int major, ref int minor);
    [LibraryImport(LibXi)] private static partial int XISelectEvents(nint display, nint window, ref XIEventMask masks, int count);
}
