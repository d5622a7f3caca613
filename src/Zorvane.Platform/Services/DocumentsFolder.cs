namespace Zorvane.Platform.Services;

/// <summary>The user's documents folder as the desktop names it: $XDG_DOCUMENTS_DIR, else xdg-user-dir, else ~/Documents.</summary>
public static class DocumentsFolder
{
    public static string Resolve() => PicturesFolder.UserFolder("XDG_DOCUMENTS_DIR", "DOCUMENTS", "Documents");
}
