/*
 * Runs the menu panel by casting a ray from the UI camera at the pointer and matching the name of
 * the object hit. FrameTick sends a press to MouseDown, which only changes the button's look and
 * plays the click, and a release to MouseUp, which acts. GuiPass keeps isDrag up to date, and
 * MouseUp ignores a release while it is set.
 */
using System.Numerics;
using Zorvane.Game.Shop;
using Zorvane.Platform;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>The menu scene's first panel: Play, Store, more, RateUs and Quit, pressed on the way down, acted on release.</summary>
public sealed class MainMenu : Behaviour
{
    public const string Play = "Play", Store = "Store", more = "more", RateUs = "RateUs", Quit = "Quit";
    /// <summary>
    /// The position here is also the index into menuButtonRenders: "more" is 2, so its renderer
    /// must sit in slot 2.
    /// </summary>
    static readonly string[] buttonNames = { Play, Store, more, RateUs, Quit };

    public Camera? uiCamera;
    public Renderer?[] menuButtonRenders = new Renderer?[5];
    public string[] buttonTexture = Array.Empty<string>();
    public RaycastHit hit;
    public SceneObject? storeObject;
    public SceneObject? BIKESelection;
    public bool isDrag;

    Vector2 lastPointer;

    protected override void Started() { }

    protected override void GuiPass()
    {
        // Compares with the previous pass only, so a pointer that moved and then rests while held
        // no longer counts as dragging.
        var input = Runtime.Current.Input;
        // A drag is the pointer moving while held, as a GUI drag event would report it.
        isDrag = input.PointerHeld && !input.PointerDown && input.PointerScreen != lastPointer;
        lastPointer = input.PointerScreen;
    }

    protected override void FrameTick()
    {
        var rt = Runtime.Current;
        if (rt.Input.PointerDown) MouseDown();
        if (rt.Input.PointerUp) MouseUp();
        if (rt.Input.GetKeyUp("Escape")) rt.Quit();
    }

    void MouseDown()
    {
        if (!PanelRay.Cast(uiCamera, PanelRay.Length, out hit)) return;
        PanelRay.ClickSound();
        int index = Array.IndexOf(buttonNames, PanelRay.NameOf(hit));
        // IndexOf gives -1 for a hit on something that is not a button, which keeps its look.
        if (index >= 0 && index < menuButtonRenders.Length) PanelRay.Look(menuButtonRenders[index], buttonTexture, 1);
    }

    void MouseUp()
    {
        if (isDrag) return;
        // Every button returns to look 0 before the new cast, so a release beside the buttons also
        // clears the pressed look.
        for (int i = 0; i < menuButtonRenders.Length; i++) PanelRay.Look(menuButtonRenders[i], buttonTexture, 0);
        // The ray is cast afresh, so the button under the release acts, even if the press began on
        // another.
        if (!PanelRay.Cast(uiCamera, PanelRay.Length, out hit)) return;
        switch (PanelRay.NameOf(hit))
        {
            case Play: Switch(BIKESelection); break;
            case Store: Switch(storeObject); break;
            case more:
            case RateUs: OpenCatalogue(); break;
            case Quit: Runtime.Current.Quit(); break;
        }
    }

    void Switch(SceneObject? panel)
    {
        panel?.SetActive(true);
        SceneObject.SetActive(false);
    }

    static void OpenCatalogue()
    {
        var rt = Runtime.Current;
        rt.Services.Device.OpenAddress(rt.Settings.MenuCataloguePage);
    }
}
