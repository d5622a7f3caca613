using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Shop;

/// <summary>The free-coins offer of the menu scene: placed in the scene, opened by no code; "BACK" returns to the bikes.</summary>
public sealed class freeCoinsADpromotion : Behaviour
{
    public const string Download = "Download", BACK = "BACK";

    public SceneObject? BIKESelectionMenu;
    public Camera? uiCamera;

    protected override void Activated() { }

    protected override void FrameTick()
    {
        if (Runtime.Current.Input.PointerUp) MouseUp();
    }

    void MouseUp()
    {
        if (!PanelRay.Cast(uiCamera, PanelRay.Length, out var hit)) return;
        PanelRay.ClickSound();
        var name = PanelRay.NameOf(hit);
        Log.Write(SceneObject.Name + "    " + name);
        if (name != BACK) return;
        BIKESelectionMenu?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
