using System.Runtime.CompilerServices;

namespace Zorvane.Tests;

/// <summary>
/// Every game the tests start keeps its sprite pages in a cache folder of the tests' own (unless a test names
/// one), never in the user's: a test build's pages there pushed out those of the build the user plays or measures,
/// so that build's next start painted every page again, and a page taken from under a running game was painted
/// again in it.
/// </summary>
static class TestCacheFolder
{
    public static readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zorvane-tests-cache");

    [ModuleInitializer]
    internal static void Use() => Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Path);
}
