/*
 * Turns a recipe's layers into pixels in list order, scaling their fractional coordinates by the
 * canvas size. Panels and ellipses are filled through distance functions from Sdf, and icons go to
 * IconPainter. Text is only collected, so a caption ends up above every shape, even one listed
 * after it. No state is kept between calls, which lets SheetPlan paint many regions of a page in
 * parallel, provided the callbacks passed in tolerate that.
 */
using System.Numerics;
using Zorvane.Platform.Art;

namespace Zorvane.Desktop.Art;

/// <summary>
/// Paints a sprite recipe's shape layers (panels, ellipses, icons) into pixels. Captions need the
/// fonts, which live on the GPU, so they are returned for the atlas to draw over the painted image.
/// </summary>
public static class SpriteRasterizer
{
    public static PixelCanvas Paint(SpriteRecipe recipe, List<TextLayer>? captions = null, Action<string>? unknownIcon = null)
    {
        var canvas = new PixelCanvas(recipe.Width, recipe.Height);
        PaintInto(canvas, recipe, captions, unknownIcon);
        return canvas;
    }

    /// <summary>Paints the recipe onto a transparent canvas of its size (or a region of a page, see <see cref="PixelCanvas.Region"/>).</summary>
    public static void PaintInto(PixelCanvas canvas, SpriteRecipe recipe, List<TextLayer>? captions = null, Action<string>? unknownIcon = null)
    {
        float w = canvas.Width, h = canvas.Height;
        foreach (var layer in recipe.Layers)
        {
            switch (layer)
            {
                case PanelLayer panel: PaintPanel(canvas, panel, w, h); break;
                case EllipseLayer e:
                    var centre = new Vector2((e.X + e.W / 2f) * w, (e.Y + e.H / 2f) * h);
                    // Sdf.Ellipse divides by the radii, so a layer of zero width or height is held
                    // at half a pixel.
                    var radii = new Vector2(MathF.Max(0.5f, e.W * w / 2f), MathF.Max(0.5f, e.H * h / 2f));
                    canvas.Fill(e.X * w, e.Y * h, (e.X + e.W) * w, (e.Y + e.H) * h, p => Sdf.Ellipse(p, centre, radii), e.Color);
                    break;
                case IconLayer icon:
                    if (!IconPainter.Paint(canvas, icon.Icon, icon.X * w, icon.Y * h, icon.Size * h, icon.Color)) unknownIcon?.Invoke(icon.Icon);
                    break;
                case TextLayer text: captions?.Add(text); break;
            }
        }
    }

    static void PaintPanel(PixelCanvas canvas, PanelLayer panel, float w, float h)
    {
        float left = panel.X * w, top = panel.Y * h, right = (panel.X + panel.W) * w, bottom = (panel.Y + panel.H) * h;
        var centre = new Vector2((left + right) / 2f, (top + bottom) / 2f);
        var half = new Vector2((right - left) / 2f, (bottom - top) / 2f);
        // A fraction of the panel's shorter side: 0.2 on a 200 by 100 panel gives 20 pixels. The
        // border below scales with the whole sprite's shorter side instead.
        float radius = panel.Radius * MathF.Min(half.X, half.Y) * 2f;
        float border = panel.BorderWidth * MathF.Min(w, h);
        if (panel.Border is { } edge && border > 0f)
        {
            canvas.Fill(left, top, right, bottom, p => Sdf.RoundedBox(p, centre, half, radius), edge);
            var inner = half - new Vector2(border);
            // A border as thick as half the panel leaves no interior, so the edge colour alone
            // remains.
            if (inner.X <= 0f || inner.Y <= 0f) return;
            // Shrinking the radius by the border keeps both corner arcs concentric and the border
            // evenly wide.
            float innerRadius = MathF.Max(0f, radius - border);
            canvas.Fill(left, top, right, bottom, p => Sdf.RoundedBox(p, centre, inner, innerRadius), t => Lerp(panel.Top, panel.Bottom, t));
            return;
        }
        canvas.Fill(left, top, right, bottom, p => Sdf.RoundedBox(p, centre, half, radius), t => Lerp(panel.Top, panel.Bottom, t));
    }

    /// <summary>
    /// Expects t from 0 to 1; halves round to even, so 10 to 20 at 0.25 gives 12.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));
}
