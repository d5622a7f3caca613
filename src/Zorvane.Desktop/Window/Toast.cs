using System.Numerics;
using Raylib_cs;
using Zorvane.Desktop.Text;

namespace Zorvane.Desktop.Window;

/// <summary>
/// A short note from the window itself (not the game), such as where F9 saved a replay: a dark card near the
/// bottom of the canvas with a title and one line under it, shown for a few seconds and then faded out.
/// </summary>
public sealed class Toast
{
    const float Shown = 4f, Fade = 0.5f, Margin = 30f, Padding = 22f, TitleSize = 34f, DetailSize = 24f, BottomGap = 150f;

    string title = "", detail = "";
    double shownAt = double.NegativeInfinity;

    public void Show(string title, string detail)
    {
        this.title = title;
        this.detail = detail;
        shownAt = Raylib.GetTime();
    }

    /// <summary>Draws in canvas pixels (720×1280, y down), over everything else.</summary>
    public void Draw(FontSet fonts)
    {
        float age = (float)(Raylib.GetTime() - shownAt);
        if (!(age >= 0f) || age > Shown) return;
        float alpha = MathF.Min(1f, (Shown - age) / Fade);
        float width = Letterbox.CanvasWidth - 2f * Margin, inner = width - 2f * Padding;
        // A long folder name shrinks to fit the card rather than running off it.
        float detailSize = MathF.Min(DetailSize, DetailSize * inner / MathF.Max(1f, fonts.Measure(detail, DetailSize).X));
        float height = Padding * 2f + TitleSize + 10f + detailSize;
        var top = new Vector2(Margin, Letterbox.CanvasHeight - BottomGap - height);
        Raylib.DrawRectangleRounded(new Rectangle(top.X, top.Y, width, height), 0.25f, 8, Fade01(new Color(18, 20, 28, 230), alpha));
        fonts.Draw(title, top + new Vector2(Padding, Padding), TitleSize, Fade01(new Color(255, 214, 90, 255), alpha));
        fonts.Draw(detail, top + new Vector2(Padding, Padding + TitleSize + 10f), detailSize, Fade01(Color.White, alpha));
    }

    static Color Fade01(Color c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * Math.Clamp(alpha, 0f, 1f)));
}
