/*
 * Rides a simulated bike through coins and pickups and reads back what the HUD shows for them.
 * Each test builds its own RideWorld, starts a run, cancels the controller's pending calls and
 * clears the traffic. All but part of the coin test then works from a named coin group spawned
 * ahead of the player. Results are read from widgets looked up by their GameHud names and from
 * static game state such as collectedCoinsCounts and NitrousCount.
 */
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
        // Alpha decides what is visible, so a piece faded to 0.01 or less counts as gone though
        // its object still exists. An empty prefix matches every name, so Showing(w, "") counts
        // all visible pieces.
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
            // Sampled during the run, because a count taken afterwards could miss pieces that have
            // already faded.
            peakFlyers = Math.Max(peakFlyers, Showing(w, "flyer"));
            peakPlus = Math.Max(peakPlus, Showing(w, "plus"));
        });
        Assert.True(GamePlayController.collectedCoinsCounts >= 3);
        Assert.InRange(peakFlyers, 2, 6);
        Assert.InRange(peakPlus, 2, 6);
        w.Run(1.5f);
        Assert.Equal(0, Showing(w, ""));

        // The award is raised without any coin being picked up, so a piece visible after the next
        // step could only belong to the award.
        UIControl.Static!.showCoinAwardMessage();
        w.Step();
        Assert.Equal(0, Showing(w, ""));
    }

    static int Lit(List<Sprite> dots) => dots.FindAll(d => d.color.a > 0.5f).Count;

    [Fact]
    public void MagnetPickup_IsAnnounced_AndItsRingGoesOutWithItsTime_ThenHides()
    {
        using var w = new RideWorld(prefs: p => p.SetInt(PrefKeys.MagnetCount, 1));
        w.StartRun();
        w.Controller.CancelAllCalls();
        w.ClearTraffic();
        var group = Array.Find(w.Controller.coinsParent, t => t.Name == "CoinsLineMagnet")!;
        w.SpawnAhead(group, w.Player.Transform.position.X, 20f, 3f);
        var badge = w.FindAny(GameHud.MagnetBadgeName);
        var message = w.FindAny(GameHud.PickupMessageName);
        var dots = new List<Sprite>();
        badge.GetAllInChildren(dots, includeInactive: true);
        // The search can return the badge's own sprite as well; without this the ring would count
        // one dot too many.
        dots.RemoveAll(d => d.SceneObject == badge);

        // Stops on the frame the badge appears, so the ring's time is measured from the pickup and
        // not from the spawn. The cap of 300 steps turns a missed pickup into a failed assert
        // instead of an endless loop.
        for (int i = 0; i < 300 && !badge.ActiveSelf; i++) w.Step();
        Assert.True(badge.ActiveSelf);
        Assert.True(message.ActiveSelf);
        Assert.Equal(PickupAnnouncer.MagnetText, message.Get<Label>()!.text);
        Assert.Equal(12, Lit(dots));
        // Three seconds of the vehicle's own and one of the bought level: halfway, half the ring is out.
        w.Run(2f);
        Assert.InRange(Lit(dots), 5, 7);
        Assert.False(message.ActiveSelf);
        w.Run(2.1f);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void NitrousPickup_IsAnnounced_TheBarFills_AndTheDialShowsTheSpeedInKmh()
    {
        using var w = new RideWorld();
        w.StartRun();
        w.Controller.CancelAllCalls();
        w.ClearTraffic();
        var group = Array.Find(w.Controller.coinsParent, t => t.Name == "CoinsZigZagNitrous")!;
        w.SpawnAhead(group, w.Player.Transform.position.X, 20f, 3f);
        var message = w.FindAny(GameHud.PickupMessageName);
        bool announced = false;
        // Latched with |= because the message may be hidden again before the three seconds are
        // over.
        w.Run(3f, () => announced |= message.ActiveSelf && message.Get<Label>()!.text == PickupAnnouncer.NitrousText);
        Assert.True(announced);
        Assert.Equal(30f, NitrousIndicator.NitrousCount);
        var fills = new List<Sprite>();
        w.FindAny(GameHud.NitrousBarName).GetAllInChildren(fills, includeInactive: true);
        // A count of 30 fills 0.3 of the bar, so a full bar stands for 100.
        Assert.Contains(fills, f => MathF.Abs(f.fillAmount - 0.3f) < 0.001f);

        // Metres per second times 3.6 gives km/h, so the accepted 80 to 120 is roughly 22 to 33
        // m/s.
        float kmh = w.Player.Get<Zorvane.Platform.Physics.Body>()!.velocity.Z * 3.6f;
        Assert.Equal(((int)MathF.Round(kmh)).ToString(), w.FindAny(GameHud.SpeedValueName).Get<Label>()!.text);
        Assert.InRange(kmh, 80f, 120f);
    }
}
