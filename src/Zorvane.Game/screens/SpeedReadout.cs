using System.Globalization;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>The ride's forward speed in km/h in the middle of the dial (the needle keeps to its own rule).</summary>
public sealed class SpeedReadout : Behaviour
{
    const int MaxShown = 999;
    // The figure changes every frame while the speed does; its texts are made once.
    static readonly string[] figures = BuildFigures();

    public Label? value;

    int shown = -1;

    protected override void FrameTick()
    {
        var body = UIControl.Static?.playerRigidBody;
        float kmh = body != null && !body.IsDestroyed ? body.velocity.Z * 3.6f : 0f;
        int k = Math.Clamp((int)MathF.Round(kmh), 0, MaxShown);
        if (k == shown || value == null) return;
        shown = k;
        value.text = figures[k];
    }

    static string[] BuildFigures()
    {
        var texts = new string[MaxShown + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
