/*
 * Turns the model's UI into draw calls on a fixed-size canvas target. Each frame Draw paints the
 * 3D texts, then walks the collected widgets in list order, so later widgets cover earlier ones
 * and all of them cover the 3D texts. Sprites go through the sheet, or straight to a textured quad
 * when partly filled; labels try the wrapper first and otherwise draw as one line. Widget
 * positions pass through ToTarget and tints through ToColor, while 3D texts work out their own
 * pixel position and size from the camera.
 */
using System.Numerics;
using Raylib_cs;
using Zorvane.Desktop.Art;
using Zorvane.Desktop.Text;
using Zorvane.Desktop.Window;
using Zorvane.Platform;
using Zorvane.Platform.Ui;
using ModelColor = Zorvane.Platform.Rendering.Color;

namespace Zorvane.Desktop.Rendering;

/// <summary>
/// Draws the canvases of the model in their drawing order (sprites from the sheet, labels with the
/// fonts), and 3D texts where the main camera sees them. Canvas units are canvas pixels here: origin at
/// the centre and y up in the model, top-left and y down on the target.
/// </summary>
public sealed class UiRenderer
{
    const float HalfWidth = Letterbox.CanvasWidth / 2f, HalfHeight = Letterbox.CanvasHeight / 2f;

    readonly SpriteSheet sheet;
    readonly FontSet fonts;
    /// <summary>
    /// Handed to rt.Ui to fill on each Draw; keeping the lists as fields reuses their storage
    /// instead of allocating every frame.
    /// </summary>
    readonly List<Widget> widgets = new();
    readonly List<Text3D> texts = new();
    readonly LabelWrap wrap;
    readonly int outlineCopies;

    /// <summary>A renderer drawing each text outline with the given number of offset copies (see <see cref="FontSet.DrawOutlined"/>).</summary>
    public UiRenderer(SpriteSheet sheet, FontSet fonts, int outlineCopies = 8)
    {
        this.sheet = sheet;
        this.fonts = fonts;
        this.outlineCopies = outlineCopies;
        wrap = new LabelWrap(fonts);
    }

    public void Draw(Runtime rt)
    {
        DrawTexts3D(rt);
        rt.Ui.CollectDrawList(widgets);
        for (int i = 0; i < widgets.Count; i++)
        {
            var w = widgets[i];
            var p = w.Placement;
            // Written as a negated comparison so that a NaN alpha is skipped along with the nearly
            // invisible ones.
            if (!(p.color.a > 0.002f)) continue;
            switch (w)
            {
                case Sprite s: DrawSprite(s, p); break;
                case Label l: DrawLabel(l, p); break;
            }
        }
    }

    void DrawSprite(Sprite s, WidgetPlacement p)
    {
        if (s.spriteName.Length == 0 || !(s.fillAmount > 0f)) return;
        // A negative size or scale would give a box of negative width, so only the magnitude
        // counts and such a sprite is not mirrored.
        var size = Vector2.Abs(s.size * p.scale);
        if (size.X < 0.5f || size.Y < 0.5f) return;
        var centre = ToTarget(p.position);
        var tint = ToColor(p.color);
        if (s.fillAmount >= 1f || !sheet.TryGet(s.spriteName, out var texture, out var source))
        {
            // Flipping y also reverses the sense of turning, hence the negated angle.
            sheet.Draw(s.spriteName, new Rectangle(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y), -p.rotation, tint);
            return;
        }
        // A partly filled bar: the same fraction of the picture and of the box, from the named edge.
        float f = s.fillAmount;
        var dest = new Rectangle(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        switch (s.fillDirection)
        {
            case FillDirection.LeftToRight: source.Width *= f; dest.Width *= f; break;
            // Source and box are cut alike so the picture is not squeezed. At f = 0.25 a 64-wide
            // source starts 48 further right and is 16 wide; the offset must be taken before the
            // width is reduced.
            case FillDirection.RightToLeft: source.X += source.Width * (1 - f); source.Width *= f; dest.X += dest.Width * (1 - f); dest.Width *= f; break;
            case FillDirection.TopToBottom: source.Height *= f; dest.Height *= f; break;
            case FillDirection.BottomToTop: source.Y += source.Height * (1 - f); source.Height *= f; dest.Y += dest.Height * (1 - f); dest.Height *= f; break;
        }
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
    }

    void DrawLabel(Label l, WidgetPlacement p)
    {
        if (l.text.Length == 0) return;
        float scale = MathF.Abs(p.scale.Y);
        float size = l.fontSize * scale;
        if (size < 1f) return;
        if (wrap.TryWrap(l, scale, out var lines, out float lineSize)) { DrawLines(l, p, lines, lineSize); return; }
        float measured = fonts.Measure(l.text, size).X;
        if (l.MaxWidth > 0f && scale > 0f)
        {
            // The measured width is divided by the scale to compare with MaxWidth in the label's
            // own units, and the fitted size is scaled back to pixels. The text is then measured
            // again because the alignment below needs its final width.
            size = l.FittedFontSize(measured / scale) * scale;
            measured = fonts.Measure(l.text, size).X;
        }
        var anchor = ToTarget(p.position);
        float left = l.alignment switch
        {
            TextAlignment.Left => anchor.X,
            TextAlignment.Right => anchor.X - measured,
            _ => anchor.X - measured / 2f,
        };
        // The text is centred vertically on the anchor and snapped to whole pixels.
        var at = new Vector2(MathF.Round(left), MathF.Round(anchor.Y - size / 2f));
        var color = ToColor(p.color);
        if (l.outlineWidth > 0f)
        {
            var o = l.outlineColor;
            // The outline's alpha is multiplied by the widget's, so text and outline fade
            // together.
            fonts.DrawOutlined(l.text, at, size, color, ToColor(new ModelColor(o.r, o.g, o.b, o.a * p.color.a)), l.outlineWidth * scale, outlineCopies);
        }
        else fonts.Draw(l.text, at, size, color);
    }

    void DrawLines(Label l, WidgetPlacement p, List<string> lines, float size)
    {
        var anchor = ToTarget(p.position);
        float lineHeight = size * LabelWrap.LineSpacing;
        float top = anchor.Y - lineHeight * lines.Count / 2f;
        var color = ToColor(p.color);
        var outline = ToColor(new ModelColor(l.outlineColor.r, l.outlineColor.g, l.outlineColor.b, l.outlineColor.a * p.color.a));
        for (int i = 0; i < lines.Count; i++)
        {
            float measured = fonts.Measure(lines[i], size).X;
            float left = l.alignment switch
            {
                TextAlignment.Left => anchor.X,
                TextAlignment.Right => anchor.X - measured,
                _ => anchor.X - measured / 2f,
            };
            // Half of the spare line spacing goes above the glyphs, which keeps each line centred
            // in its row.
            var at = new Vector2(MathF.Round(left), MathF.Round(top + i * lineHeight + (lineHeight - size) / 2f));
            if (l.outlineWidth > 0f) fonts.DrawOutlined(lines[i], at, size, color, outline, l.outlineWidth * MathF.Abs(p.scale.Y), outlineCopies);
            else fonts.Draw(lines[i], at, size, color);
        }
    }

    void DrawTexts3D(Runtime rt)
    {
        var cam = rt.Views.MainCamera;
        if (cam == null) return;
        rt.Ui.CollectTexts3D(texts);
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (t.text.Length == 0 || !(t.color.a > 0f)) continue;
            var screen = cam.WorldToScreenPoint(t.Transform.position);
            // Points at or before the near plane, including those behind the camera, are dropped;
            // their depth would make the size below meaningless.
            if (screen.Z <= cam.nearClipPlane) continue;
            // Height of the view at the text's depth over the canvas height. Dividing by 360
            // rather than 180 gives half the field of view in radians: at 60 degrees and depth 10
            // the view is about 11.5 units high.
            float unitsPerPixel = cam.orthographic
                ? 2f * cam.orthographicSize / Letterbox.CanvasHeight
                : 2f * screen.Z * MathF.Tan(cam.fieldOfView * MathF.PI / 360f) / Letterbox.CanvasHeight;
            float size = t.size * MathF.Abs(t.Transform.lossyScale.Y) / MathF.Max(1e-5f, unitsPerPixel);
            if (size < 2f || size > 2000f) continue;
            // Rescales from the model's screen size to the canvas, so x = 400 on a screen 800 wide
            // lands mid-canvas. Unlike ToTarget, y is not flipped here.
            float x = screen.X * Letterbox.CanvasWidth / MathF.Max(1, rt.Screen.width);
            float y = screen.Y * Letterbox.CanvasHeight / MathF.Max(1, rt.Screen.height);
            float width = fonts.Measure(t.text, size).X;
            float left = t.alignment switch { TextAlignment.Left => x, TextAlignment.Right => x - width, _ => x - width / 2f };
            // The black outline is 5% of the text size but at least one pixel, and its alpha
            // follows the text's, reaching 160 when the text is opaque.
            fonts.DrawOutlined(t.text, new Vector2(left, y - size / 2f), size, ToColor(t.color), new Color(0, 0, 0, (int)(t.color.a * 160)), MathF.Max(1f, size * 0.05f), outlineCopies);
        }
    }

    static Vector2 ToTarget(Vector2 canvas) => new(HalfWidth + canvas.X, HalfHeight - canvas.Y);

    static Color ToColor(ModelColor c) => new(To8(c.r), To8(c.g), To8(c.b), To8(c.a));
    /// <summary>
    /// NaN is replaced first because Clamp would let it through to the integer cast.
    /// </summary>
    static int To8(float v) => (int)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
