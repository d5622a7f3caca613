/*
 * Runs the headless device services without a real browser or screen. One test looks at which
 * addresses are accepted and what is recorded and logged for them, the other reads a captured
 * picture back from disk and checks its header.
 */
using Zorvane.Platform;
using Zorvane.Platform.Services;

namespace Zorvane.Tests.Platform.Services;

public sealed class DeviceServicesTests
{
    readonly Runtime rt = new();

    [Theory]
    [InlineData("https://zorvane.game/more", true)]
    [InlineData("http://zorvane.game/more?lang=ja", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("zorvane.game/more", false)]
    [InlineData("https://zorvane.game/a b", false)]
    [InlineData("https://zorvane.game/\nrm", false)]
    [InlineData("", false)]
    public void OpenAddress_OpensOnlyAbsoluteWebAddresses(string address, bool opens)
    {
        using var log = new LogCapture();
        var device = new HeadlessDeviceServices();
        Assert.Equal(opens, device.OpenAddress(address));
        Assert.Equal(opens ? 1 : 0, device.OpenedAddresses.Count);
        // A refusal is logged too, so accepted and refused addresses both leave exactly one line.
        var line = Assert.Single(log.Lines);
        Assert.StartsWith(opens ? "Open address: " : "Not opening \"", line);
    }

    [Fact]
    public void HeadlessCapture_WritesAPngOfTheScreensSize()
    {
        var device = new HeadlessDeviceServices();
        device.SetResolution(64, 32, false);
        var path = Path.Combine(Path.GetTempPath(), "zorvane-capture-" + Guid.NewGuid().ToString("N") + ".png");
        bool? ok = null;
        // The callback has to run before CaptureScreen returns, because the result is asserted
        // with no frame stepped in between.
        device.CaptureScreen(path, r => ok = r);
        try
        {
            Assert.True(ok);
            var bytes = File.ReadAllBytes(path);
            Assert.Equal(new byte[] { 137, 80, 78, 71 }, bytes[..4]);
            // The width follows the 8-byte signature, the 4-byte chunk length and the 4-byte IHDR
            // tag, hence offset 16. It is big-endian: 0, 0, 0, 64 reads as 64. The height takes
            // the next four bytes.
            Assert.Equal(64, (bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19]);
            Assert.Equal(32, (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23]);
        }
        finally { File.Delete(path); }
    }
}
