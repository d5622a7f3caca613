/*
 * Drives the player's vehicle and settles what it touches. While currentState is playerLive, each
 * frame turns the tilt reading into velocity, a position held inside the lanes and a yaw. Trigger
 * entries collect coins and pickups, and a contact with traffic ends the run and stops the
 * per-frame driving. Other ride code follows along through statics: the position, the speed factor
 * and three events that coins, road blocks and the drawing cues subscribe to.
 */
using System.Numerics;
using Zorvane.Game.Screens;
using Zorvane.Platform;
using Zorvane.Platform.Mathx;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;

namespace Zorvane.Game.Ride;

/// <summary>
/// The player's vehicle: steered by the tilt, driven forward faster with every coin, collects coins and
/// pickups with its trigger and ends the run when it touches traffic.
/// </summary>
public sealed class playerBIKEControl : Behaviour
{
    public float turnSpeed;
    public float carSpeed;
    public float tilt;
    /// <summary>
    /// Lowest x first, then highest; Math.Clamp throws if the two are swapped.
    /// </summary>
    public float[] limits = { -8f, 5f };
    public Transform?[] wheelObjs = Array.Empty<Transform?>();
    public float wheelSpeed;
    public float magnetPowerTime = 3f;
    public Transform thisTrans = null!;
    public Transform? backAnchor;
    public float brakeSpeed = 1f;
    public BIKECamera? bikeScript;
    public playerstates currentState;
    public MainManager m_MainManager = null!;
    public float rotateDir;

    /// <summary>
    /// These lists are static and outlive any one vehicle, so a subscriber has to remove itself
    /// when deactivated or it will be called, and kept in memory, after it is gone.
    /// </summary>
    static readonly RideEvent gameEndedSubscribers = new(), magnetOnSubscribers = new(), magnetOffSubscribers = new();

    public static event EventHandler? gameEnded { add => gameEndedSubscribers.Add(value); remove => gameEndedSubscribers.Remove(value); }
    public static event EventHandler? switchOnMagnetPower { add => magnetOnSubscribers.Add(value); remove => magnetOnSubscribers.Remove(value); }
    public static event EventHandler? switchOFFMagnetPower { add => magnetOffSubscribers.Add(value); remove => magnetOffSubscribers.Remove(value); }
    public static float isDoubleSpeed = 1f;
    /// <summary>
    /// Refreshed only while riding, so after the crash it keeps the last ridden position, which the
    /// crash cue reads.
    /// </summary>
    public static Vector3 thisPosition;

    static readonly Vector3 crashShake = new(1f, 1f, 1f);

    Body? body;

    protected override void Activated()
    {
        // A draw below 1 gives -1, any other +1; bringBikeToGround uses the sign to choose up or
        // down.
        rotateDir = Runtime.Current.Random.Range(-4, 4) < 1 ? -1f : 1f;
        thisTrans = Transform;
        isDoubleSpeed = 1f;
        body = SceneObject.Get<Body>();
        bikeScript = Camera.Main?.SceneObject.Get<BIKECamera>();
        if (bikeScript != null) bikeScript.targetTrans = thisTrans;
    }

    protected override void Started() => m_MainManager = MainManager.Instance;

    protected override void FrameTick()
    {
        if (currentState == playerstates.playerLive) playerIRideTick();
    }

    void playerIRideTick()
    {
        float dt = Runtime.Current.Clock.deltaTime;
        thisPosition = thisTrans.position;

        if (UIControl.isBrakesOn)
        {
            brakeSpeed = 2f;
            if (UIControl.Static != null) UIControl.Static.neddleIndex = 1;
            SoundController.Static?.playBrakeSound();
        }
        else brakeSpeed = 1f;

        float a = Runtime.Current.Input.Acceleration.X;
        // Beyond half tilt the reading is nudged toward full tilt: 0.8 with a frame of 0.06 s
        // gives t = 0.01 and a = 0.802. The cap at 1 keeps a very long frame from overshooting.
        float t = MathF.Min(dt / 6f, 1f);
        if (a < -0.5f) a += (-1f - a) * t;
        else if (a > 0.5f) a += (1f - a) * t;

        for (int i = 0; i < wheelObjs.Length; i++)
            wheelObjs[i]?.Rotate(-(wheelSpeed * dt), 0f, 0f);

        if (body != null)
        {
            // turnSpeed scales both axes: with carSpeed 6, isDoubleSpeed 1 and turnSpeed 2 the
            // forward speed is 12, or 6 under braking. RideCues divides the sideways speed by the
            // same 4 * turnSpeed to get its steer value, so change the factor 4 in both places.
            body.velocity = new Vector3(4f * a * turnSpeed, 0f, carSpeed * isDoubleSpeed / brakeSpeed * turnSpeed);
            var p = body.position;
            // Physics may push the body sideways or upward, so x is brought back inside the limits
            // and y to 0; only z is left to run on.
            body.position = new Vector3(Math.Clamp(p.X, limits[0], limits[1]), 0f, p.Z);
            body.rotation = Euler.ToQuaternion(new Vector3(0f, body.velocity.X * tilt, 0f));
        }

        // Set after the velocity, so a collected coin speeds up the next frame: 20 coins give 7
        // instead of 6.
        carSpeed = 6f + 0.05f * GamePlayController.collectedCoinsCounts;
    }

    protected override void TriggerEntered(Collider other)
    {
        var touched = other.SceneObject;
        if (touched.Tag.Contains("coin", StringComparison.Ordinal))
        {
            var coin = touched.Get<coinControl>();
            if (coin != null) coin.moveToPlayer = true;
            // Only the collider goes, so the same coin cannot be counted again while its object
            // lives on to fly to the vehicle and play its sound.
            Destroy(other);
            GamePlayController.collectedCoinsCounts += 1;
            (m_MainManager ?? MainManager.Instance).SetScore(GamePlayController.collectedCoinsCounts);
        }
        else if (touched.Name.Contains("Magnet", StringComparison.Ordinal))
        {
            Destroy(touched);
            magnetOnSubscribers.Raise(null, EventArgs.Empty);
            // Each stored MagnetCount adds a second to the base time: 3 with a count of 2 lasts 5
            // seconds.
            CallLater("EndMagnetPower", magnetPowerTime + Runtime.Current.Prefs.GetInt(PrefKeys.MagnetCount, 0));
            SoundController.Static?.PlayPowerPickUp();
        }
        else if (touched.Name.Contains("InstantNitrous", StringComparison.Ordinal))
        {
            Destroy(touched);
            NitrousIndicator.NitrousCount += 30f;
            NitrousIndicator.Static?.UpdateNitrousDisplay();
            SoundController.Static?.PlayPowerPickUp();
        }
    }

    protected override void Contact(Collision collision)
    {
        var other = collision.collider.SceneObject;
        if (!other.Tag.Contains("trafficCar", StringComparison.Ordinal)) return;
        // Two traffic contacts in one physics step must not end the run twice.
        if (currentState != playerstates.playerLive) return;

        carSpeed = 0f;
        wheelSpeed = 0f;
        turnSpeed = 0f;
        if (body != null) body.velocity = Vector3.Zero;
        isDoubleSpeed = 1f;
        // Set before the event, so handlers already see the run as over. They run within the Raise
        // call, while currentState is still playerLive.
        GamePlayController.isGameEnded = true;
        gameEndedSubscribers.Raise(null, EventArgs.Empty);
        var cam = Camera.Main;
        if (cam != null) Tween.ShakePosition(cam.SceneObject, crashShake, 0.6f);
        if (body != null) body.constraints = BodyConstraints.FreezeAll;
        SoundController.Static?.PlayBIKECrashSound();
        other.SendByName("StopCar");
        int d = Runtime.Current.Random.Range(-1, 2);
        Tween.RotateTo(other, new Vector3(0f, 25f * d, 0f), 1f);
        currentState = playerstates.Playerdead;
        var own = SceneObject.Get<Collider>();
        if (own != null) own.Enabled = false;
    }

    void EndMagnetPower() => magnetOffSubscribers.Raise(null, EventArgs.Empty);

    /// <summary>
    /// Ends the magnet at once instead of waiting for the timer; listening coins return their
    /// colliders to the original size.
    /// </summary>
    public void switchoffmagnet() => magnetOffSubscribers.Raise(null, EventArgs.Empty);

    /// <summary>
    /// Moves backAnchor, not the vehicle: over 1.5 seconds it goes to a point 60 ahead of the
    /// vehicle and 90 above or below it. Without an anchor nothing happens.
    /// </summary>
    public void bringBikeToGround()
    {
        if (backAnchor == null) return;
        Tween.MoveTo(backAnchor.SceneObject, thisTrans.position + new Vector3(0f, 90f * rotateDir, 60f), 1.5f);
    }
}
