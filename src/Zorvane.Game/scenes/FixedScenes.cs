using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Platform;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

/// <summary>
/// The five fixed screens and what they share: a backdrop, a heading, an orthographic main camera that
/// sees the canvas one unit to a pixel (so 2D colliders sit where their pictures are), and a row of buttons
/// that reach the other four through <see cref="LoadLevel"/> by name.
/// </summary>
public static partial class FixedScenes
{
    public static readonly Vector2 HeaderAt = new(0, 548), SubtitleAt = new(0, 470);
    public const float NavY = -566f;
    static readonly float[] NavColumns = { -258f, -86f, 86f, 258f };

    /// <summary>How far one of a slider's own units reaches on the canvas: 20 units cross most of a half screen.</summary>
    public const float SlideUnit = 16f;

    static readonly (string scene, string method, string button, string sprite)[] Destinations =
    {
        (LoadLevel.Title, nameof(LoadLevel.LoadTitle), "btn_title", SpriteBook.NavTitle),
        (LoadLevel.Play, nameof(LoadLevel.LoadPlay), "btn_play", SpriteBook.NavPlay),
        (LoadLevel.Stage, nameof(LoadLevel.LoadStage), "btn_stage", SpriteBook.NavStage),
        (LoadLevel.Endpopup, nameof(LoadLevel.LoadEndpopup), "btn_endpopup", SpriteBook.NavEndpopup),
        (LoadLevel.Animation, nameof(LoadLevel.LoadAnimation), "btn_animation", SpriteBook.NavAnimation),
    };

    public static void Register(SceneManager scenes)
    {
        scenes.Register(LoadLevel.Title, BuildTitle);
        scenes.Register(LoadLevel.Play, BuildPlay);
        scenes.Register(LoadLevel.Stage, BuildStage);
        scenes.Register(LoadLevel.Endpopup, BuildEndpopup);
        scenes.Register(LoadLevel.Animation, BuildAnimation);
    }

    /// <summary>The name of the button that loads a fixed scene, as scripts tap it.</summary>
    public static string ButtonTo(string scene)
    {
        foreach (var d in Destinations) if (d.scene == scene) return d.button;
        throw new ArgumentException("not a fixed scene: " + scene, nameof(scene));
    }

    /// <summary>The canvas with the backdrop, the camera, the loader and the heading; returns the canvas and the loader.</summary>
    static SceneObject Frame(string heading, string subtitle, out SceneObject loader, string backdrop = SpriteBook.FixedBackdrop)
    {
        SpriteBook.RegisterSizes(Runtime.Current.Ui.Atlas, Runtime.Current.Options.Language);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.localPosition = new Vector3(0f, 0f, -10f);
        camera.Add(new Camera { orthographic = true, orthographicSize = Canvas.Height / 2f, backgroundColor = new Color(0.05f, 0.1f, 0.17f) });
        loader = new SceneObject("LoadLevel");
        loader.Add<LoadLevel>();

        var canvas = new SceneObject("UI Root");
        canvas.Add(new Canvas());
        UiBuild.Sprite("backdrop", canvas, backdrop, default);
        if (heading.Length > 0)
        {
            UiBuild.Sprite("header", canvas, SpriteBook.FixedHeader, HeaderAt);
            UiBuild.Label("heading", canvas, CaptionTables.Fixed.Say(heading), HeaderAt + new Vector2(0, 4), 46, Color.white, 4f);
        }
        if (subtitle.Length > 0) UiBuild.Label("subtitle", canvas, CaptionTables.Fixed.Say(subtitle), SubtitleAt, 26, new Color(0.66f, 0.89f, 1f), 2f);
        return canvas;
    }

    /// <summary>The buttons to the four other fixed scenes, along the bottom edge.</summary>
    static void NavBar(SceneObject canvas, SceneObject loader, string here)
    {
        var bar = UiBuild.Node("nav", canvas, new Vector2(0, NavY));
        int column = 0;
        foreach (var (scene, method, button, sprite) in Destinations)
        {
            if (scene == here) continue;
            TapButton(button, bar, sprite, new Vector2(NavColumns[column++], 0), loader, method);
        }
    }

    /// <summary>A picture that is a button (for the pointer and scripts) and a 2D collider of its size (for ray casts).</summary>
    static SceneObject TapButton(string name, SceneObject parent, string sprite, Vector2 at, SceneObject target, string method)
    {
        var node = UiBuild.Sprite(name, parent, sprite, at);
        node.Add(new Button { pressedScale = 0.94f, pressedColor = new Color(0.85f, 0.85f, 0.85f) }).BindClick(target, method);
        node.Add(new BoxCollider2D { size = node.Get<Sprite>()!.NativeSize });
        return node;
    }

    static SceneObject Collider(SceneObject node, Vector2 size)
    {
        node.Add(new BoxCollider2D { size = size });
        return node;
    }

    static SceneObject Text(string name, SceneObject parent, string text, Vector2 at, int size, Color color,
        TextAlignment alignment = TextAlignment.Center, float outline = 2f)
    {
        var node = UiBuild.Label(name, parent, CaptionTables.Fixed.Say(text), at, size, color, outline);
        node.Get<Label>()!.alignment = alignment;
        return node;
    }

    static SceneObject Hidden(SceneObject node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// A node whose own units are <see cref="SlideUnit"/> canvas pixels, holding content drawn at one pixel to
    /// the unit, so an entrance slide of 20 units starts well off its place.
    /// </summary>
    static SceneObject SlideHost(string name, SceneObject parent, Vector2 at, out SceneObject content)
    {
        var host = UiBuild.Node(name, parent, at);
        host.Transform.localScale = new Vector3(SlideUnit, SlideUnit, 1f);
        content = new SceneObject(name + "_content", host);
        content.Transform.localScale = new Vector3(1f / SlideUnit, 1f / SlideUnit, 1f);
        return host;
    }

    static readonly Color Soft = new(0.66f, 0.89f, 1f), Muted = new(0.55f, 0.6f, 0.68f), Warm = new(1f, 0.84f, 0.29f);
}
