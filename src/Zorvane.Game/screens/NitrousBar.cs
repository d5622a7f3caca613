using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>The nitrous reserve as a bar beside its three-digit counter, full at 100.</summary>
public sealed class NitrousBar : Behaviour
{
    public Sprite? fill;

    protected override void FrameTick()
    {
        if (fill != null) fill.fillAmount = NitrousIndicator.NitrousCount / 100f;
    }
}
