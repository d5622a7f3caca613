using System.Numerics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

/// <summary>Small constructors for the screens' widgets, so the builders read as a layout.</summary>
internal static class UiBuild
{
    static readonly Color Outline = new(0.04f, 0.07f, 0.13f);

    public static SceneObject Node(string name, SceneObject parent, Vector2 at)
    {
        var node = new SceneObject(name, parent);
        node.Transform.localPosition = new Vector3(at, 0f);
        return node;
    }

    public static SceneObject Sprite(string name, SceneObject parent, string spriteName, Vector2 at)
    {
        var node = Node(name, parent, at);
        node.Add(new Sprite { spriteName = spriteName });
        return node;
    }

    public static SceneObject Button(string name, SceneObject parent, string spriteName, Vector2 at)
    {
        var node = Sprite(name, parent, spriteName, at);
        node.Add(new Button());
        return node;
    }

    /// <summary>
    /// A dimmed button over the whole canvas behind a panel's own widgets: while the panel is open the screen
    /// under it looks out of reach and cannot be tapped. The panel's node may sit anywhere on the canvas.
    /// </summary>
    public static SceneObject TapBlocker(string name, SceneObject panel)
    {
        var at = panel.Transform.localPosition;
        var node = Button(name, panel, Art.SpriteBook.Black, new Vector2(-at.X, -at.Y));
        node.Get<Sprite>()!.size = new Vector2(Canvas.Width, Canvas.Height);
        return node;
    }

    public static SceneObject Label(string name, SceneObject parent, string text, Vector2 at, int fontSize, Color color, float outline = 3f)
    {
        var node = Node(name, parent, at);
        node.Add(new Label { text = text, fontSize = fontSize, color = color, outlineColor = Outline, outlineWidth = outline });
        return node;
    }
}
