/*
 * Flashes a short message on one label when the magnet starts or the nitrous reserve jumps. The
 * magnet arrives through a playerBIKEControl handler, while a nitrous pickup is detected by
 * comparing the shared reserve with last frame's value. Both go through Show, so a newer message
 * replaces the older one and restarts its time.
 */
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>Says a pickup out loud on screen: "MAGNET" when the magnet starts, "+30 NITRO" when the reserve jumps.</summary>
public sealed class PickupAnnouncer : Behaviour
{
    public const string MagnetText = "MAGNET", NitrousText = "+30 NITRO";
    public const float ShowSeconds = 1.1f;
    static readonly Color MagnetColour = new(1f, 0.84f, 0.3f), NitrousColour = new(0.4f, 0.85f, 1f);

    public Label? message;

    float hideAt, lastReserve;

    protected override void Activated()
    {
        playerBIKEControl.switchOnMagnetPower += onMagnetOn;
        // Starting from the current reserve keeps an amount already loaded from reading as a
        // pickup.
        lastReserve = NitrousIndicator.NitrousCount;
        message?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The handler hangs on a static member, which would otherwise go on calling this object after
    /// deactivation.
    /// </summary>
    protected override void Deactivated() => playerBIKEControl.switchOnMagnetPower -= onMagnetOn;

    protected override void FrameTick()
    {
        // The half unit of slack lets a pickup count during a burn: 40 to 69.6 is a rise of 29.6
        // and still announces.
        float reserve = NitrousIndicator.NitrousCount;
        // A pickup adds 30 at once; a close call adds 1 and burning takes a little each frame.
        if (reserve - lastReserve >= 29.5f) Show(NitrousText, NitrousColour);
        lastReserve = reserve;
        if (message != null && message.SceneObject.ActiveSelf && Runtime.Current.Clock.time >= hideAt)
            message.SceneObject.SetActive(false);
    }

    void onMagnetOn(object? sender, EventArgs args) => Show(MagnetText, MagnetColour);

    void Show(string text, Color colour)
    {
        if (message == null) return;
        message.text = text;
        message.color = colour;
        message.SceneObject.SetActive(true);
        // Resets the scale first, so a punch cut short by a new message does not leave the label
        // enlarged.
        message.SceneObject.Transform.localScale = Vector3.One;
        Tween.PunchScale(message.SceneObject, new Vector3(0.45f, 0.45f, 0f), 0.45f);
        // A second message 0.5 s after the first moves the hiding from 1.1 s to 1.6 s.
        hideAt = Runtime.Current.Clock.time + ShowSeconds;
    }
}
