using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Game.Screens;
using Zorvane.Platform.Ui;
using Zorvane.Tests.Game.Ride;

namespace Zorvane.Tests.Game.Screens;

/// <summary>What the HUD says back to the rider: coin flights and "+1", pickups announced, the magnet's ring, the speed figure, the nitrous bar.</summary>
public sealed class RideFeedbackTests
{
    /// <summary>Pieces of the coin feedback whose name starts so and that are not fully transparent.</summary>
    static int Showing(RideWorld w, string piece)
    {
        int n = 0;
        var list = new List<Widget>();
        w.FindAny(GameHud.CoinFeedbackName).GetAllInChildren(list);
        foreach (var widget in list) if (widget.SceneObject.Name.StartsWith(piece) && widget.color.a > 0.01f) n++;
        return n;
    }

    [Fact]
    public void EveryCoin_SendsACoinToTheCounter_WithAPlusOne_AndTheCloseCallAwardSendsNone()
    {
        using var w = new RideWorld();
        w.StartRun();
        w.Controller.CancelAllCalls();
        w.ClearTraffic();
        var line = Array.Find(w.Controller.coinsParent, t => t.Name == "CoinsLine")!;
        w.SpawnAhead(line, w.Player.Transform.position.X, 12f, 3f);
        int peakFlyers = 0, peakPlus = 0;
        w.Run(2.5f, () =>
        {
            peakFlyers = Math.Max(peakFlyers, Showing(w, "flyer"));
            peakPlus = Math.Max(peakPlus, Showing(w, "plus"));
        });
        Assert.True(GamePlayController.collectedCoinsCounts >= 3);
        Assert.InRange(peakFlyers, 2, 6);
        Assert.InRange(peakPlus, 2, 6);
        w.Run(1.5f);
        Assert.Equal(0, Showing(w, ""));

        UIControl.Static!.showCoinAwardMessage();
        w.Step();
        Assert.Equal(0, Showing(w, ""));
    }
}
