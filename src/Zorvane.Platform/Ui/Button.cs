using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Ui;

/// <summary>
/// Makes the widget on its object tappable. A press and a release both on it (the top-most live, visible
/// tappable widget under the pointer) is a click: the click hooks of the live behaviours on the object run,
/// then the bound method (<see cref="clickMethod"/> on <see cref="clickTarget"/>, or on the button's own
/// object) is called by name. While pressed the object's subtree is drawn scaled and tinted.
/// </summary>
public sealed class Button : Component
{
    public float pressedScale = 1f;
    public Color pressedColor = Color.white;

    /// <summary>Object whose behaviours receive <see cref="clickMethod"/>; the button's own object when unset.</summary>
    public SceneObject? clickTarget;
    public string clickMethod = "";

    /// <summary>The pointer went down on this button and has not been released yet.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Binds a method, called by name on the target's behaviours at each click.</summary>
    public Button BindClick(SceneObject? target, string method)
    {
        clickTarget = target;
        clickMethod = method ?? "";
        return this;
    }

    protected internal override void BecameDormant() => IsPressed = false;
}
