using Zorvane.Game.Screens;
using Zorvane.Platform;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>
/// Tells the drawing what the ride is doing (steering, speed, nitrous, a close call, the crash), so the picture
/// can sway, widen and shake. Only reads the ride, so the run is the same whether the effects are drawn or not.
/// </summary>
public sealed class RideCues : Behaviour
{
    /// <summary>Shake of a close call, against the crash's full one.</summary>
    public float closeCallShake = 0.35f;

    /// <summary>Share of the bike's distance from the view's middle that the drawn view leans after it, so a bike at the edge of the lanes stays whole on screen.</summary>
    public float followShare = 0.5f;

    bool awardShowing;

    protected override void Activated()
    {
        Runtime.Current.Views.Cues.Calm();
        playerBIKEControl.gameEnded += onGameEnd;
    }

    protected override void Deactivated() => playerBIKEControl.gameEnded -= onGameEnd;

    protected override void LateFrameTick()
    {
        var cues = Runtime.Current.Views.Cues;
        var target = BIKECamera.Static?.targetTrans;
        var vehicle = target != null && !target.SceneObject.IsDestroyed ? target.SceneObject : null;
        var control = vehicle?.Get<playerBIKEControl>();
        var body = vehicle?.Get<Body>();
        bool riding = control != null && body != null && control.currentState == playerstates.playerLive && !GamePlayController.isGameEnded;
        if (vehicle != null) cues.Focus = target!.position;
        // Once the run is over the view settles square to the camera, so whatever hangs in front of it (the
        // end screens' panels and stickers) stays where it was placed.
        cues.Follow = vehicle != null && riding ? (target!.position.X - Transform.position.X) * followShare : 0f;
        if (riding)
        {
            float fullSideways = MathF.Max(0.01f, 4f * control!.turnSpeed);
            cues.Steer = Math.Clamp(body!.velocity.X / fullSideways, -1f, 1f);
            cues.Speed = body.velocity.Z;
        }
        else
        {
            cues.Steer = 0f;
            cues.Speed = 0f;
        }
        cues.Boosting = riding && NitrousIndicator.Static is { isNitrousOn: true };

        var award = UIControl.Static?.messageParent;
        bool showing = award != null && award.ActiveSelf;
        if (showing && !awardShowing) cues.Shake(closeCallShake);
        awardShowing = showing;
    }

    void onGameEnd(object? sender, EventArgs args) => Runtime.Current.Views.Cues.Crash(playerBIKEControl.thisPosition);
}
