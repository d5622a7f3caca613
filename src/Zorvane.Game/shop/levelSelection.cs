using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;

namespace Zorvane.Game.Shop;

/// <summary>The menu scene's level cards: a released card names the scene to load and hands over to the spinner.</summary>
public sealed class levelSelection : Behaviour
{
    public const string BACK = "BACK", dayLight = "dayLight", Sunny = "Sunny";

    /// <summary>Level card collider names and the scene each loads.</summary>
    public static readonly (string Card, string Scene)[] Levels =
    {
        ("highway", "highWayGameplay"), ("city", "cityGameplay"), ("NightCity", "NightGameplay"), ("UrbanCity", "UrbanGameplay"),
    };

    static readonly Vector3 Pulse = new(1f, 1f, 0f);
    const float PulseSeconds = 0.3f;

    /// <summary>Name of the level scene to load; empty until a level card is released.</summary>
    public static string levelName = "";

    public RaycastHit hit;
    public Camera? uiCamera;
    public SceneObject? BIKESelection;
    public SceneObject? LadingSpin;

    protected override void FrameTick()
    {
        var input = Runtime.Current.Input;
        if (input.PointerDown) MouseDown();
        if (input.PointerUp) MouseUp();
    }

    void MouseDown()
    {
        if (!PanelRay.Cast(uiCamera, PanelRay.Length, out hit)) return;
        PanelRay.ClickSound();
        switch (PanelRay.NameOf(hit))
        {
            case BACK:
                BIKESelection?.SetActive(true);
                SceneObject.SetActive(false);
                break;
            case dayLight:
            case Sunny: Tween.PunchScale(hit.collider.SceneObject, Pulse, PulseSeconds); break;
        }
    }

    void MouseUp()
    {
        if (!PanelRay.Cast(uiCamera, PanelRay.Length, out hit)) return;
        var name = PanelRay.NameOf(hit);
        if (name == BACK) { Tween.PunchScale(hit.collider.SceneObject, Pulse, PulseSeconds); return; }
        var scene = SceneFor(name);
        if (scene == null) return;
        levelName = scene;
        LadingSpin?.SetActive(true);
        SceneObject.SetActive(false);
    }

    static string? SceneFor(string card)
    {
        foreach (var (c, scene) in Levels)
            if (c == card) return scene;
        return null;
    }
}
