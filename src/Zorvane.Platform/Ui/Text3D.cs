using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;

namespace Zorvane.Platform.Ui;

/// <summary>
/// Text standing in the world at its object's transform, facing along the object's forward axis, drawn by
/// the desktop; <see cref="size"/> is the height of a line in world units before the object's scale.
/// </summary>
public sealed class Text3D : Component, IColorTarget
{
    public float size = 1f;
    public Color color = Color.white;
    public TextAlignment alignment = TextAlignment.Center;

    internal bool registered;

    public string text
    {
        get;
        set => field = value ?? "";
    } = "";

    Color IColorTarget.TweenColor { get => color; set => color = value; }

    protected internal override void BecameLive() => Runtime.Current.Ui.Register(this);
}
