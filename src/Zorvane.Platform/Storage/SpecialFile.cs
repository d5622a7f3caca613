using System.Runtime.InteropServices;

namespace Zorvane.Platform.Storage;

/// <summary>
/// Tells a device, pipe or socket from a plain file. A save is replaced by renaming a new file over it, which
/// would replace a device node such as /dev/null outright, so such a path is never used as one.
/// </summary>
public static class SpecialFile
{
    const int CurrentFolder = -100, TypeField = 1, ModeOffset = 28, TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;

    /// <summary>True when the path names something that exists and is neither a plain file nor a folder.</summary>
    public static bool IsSpecial(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        // statx's record has one layout on every architecture, unlike stat's.
        var record = new byte[256];
        try
        {
            if (statx(CurrentFolder, path, 0, TypeField, record) != 0) return false;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        int type = BitConverter.ToUInt16(record, ModeOffset) & TypeMask;
        return type != RegularType && type != FolderType;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] record);
}
