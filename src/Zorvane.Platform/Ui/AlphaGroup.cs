using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Ui;

/// <summary>
/// Opacity of an object and everything below it: every widget in the subtree is drawn with its own alpha
/// times the alpha of each group above it (and on its own object). Tweening <see cref="alpha"/> fades a panel.
/// </summary>
public sealed class AlphaGroup : Component, IAlphaTarget
{
    public float alpha
    {
        get;
        set => field = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    } = 1f;

    float IAlphaTarget.Alpha { get => alpha; set => alpha = value; }
}
