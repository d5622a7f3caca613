using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>
/// The run's own controls: brake while the brake button or the Down key is held, burn nitrous with its
/// button or Space while there is some, change the camera with its button or C. They show only while a run
/// is live (world running, no crash), together with the run's texts in front of the camera.
/// </summary>
public sealed class RideControls : Behaviour
{
    public const string BrakeKey = "Down", NitrousKey = "Space", CameraKey = "C";

    public Button? brakeButton;
    public SceneObject? controls;
    public Text3D[] runTexts = Array.Empty<Text3D>();

    protected override void FrameTick()
    {
        var rt = Runtime.Current;
        bool live = rt.Clock.timeScale > 0f && !GamePlayController.isGameEnded;
        controls?.SetActive(live);
        for (int i = 0; i < runTexts.Length; i++) runTexts[i].Enabled = live;
        UIControl.isBrakesOn = live && ((brakeButton?.IsPressed ?? false) || rt.Input.GetKey(BrakeKey) || Autopilot.BrakeRequested);
        if (!live) return;
        if (rt.Input.GetKeyDown(NitrousKey)) NitrousClicked();
        if (rt.Input.GetKeyDown(CameraKey)) CameraClicked();
    }

    /// <summary>Starts burning the reserve, bought or earned, when there is more than the display's floor of 1.</summary>
    public void NitrousClicked()
    {
        var indicator = NitrousIndicator.Static;
        if (indicator != null && NitrousIndicator.NitrousCount > 1f) indicator.isNitrousOn = true;
    }

    public void CameraClicked() => BIKECamera.Static?.ChangeCamera();
}
