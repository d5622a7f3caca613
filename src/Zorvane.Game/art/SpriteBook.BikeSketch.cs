using System.Numerics;

namespace Zorvane.Game.Art;

public static partial class SpriteBook
{
    static Rgba Shade(Rgba c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    static Rgba Tint(Rgba c, float t) =>
        new((byte)(c.R + (255 - c.R) * t), (byte)(c.G + (255 - c.G) * t), (byte)(c.B + (255 - c.B) * t), c.A);

    /// <summary>
    /// Lays out a vehicle picture in pixels of the sprite's native size and turns it into fractional layers.
    /// Slanted parts (forks, pipes, limbs) are runs of overlapping discs, as the sprite layers are upright.
    /// </summary>
    sealed class BikeSketch
    {
        readonly List<SpriteLayer> layers = new();

        public SpriteRecipe Recipe(string name) => new(name, CarWidth, CarHeight, layers.ToArray());

        public void Box(float x, float y, float w, float h, Rgba top, Rgba bottom, float radius) =>
            layers.Add(new PanelLayer(x / CarWidth, y / CarHeight, w / CarWidth, h / CarHeight, top, bottom, radius));

        public void Oval(float cx, float cy, float rx, float ry, Rgba color) =>
            layers.Add(new EllipseLayer((cx - rx) / CarWidth, (cy - ry) / CarHeight, 2f * rx / CarWidth, 2f * ry / CarHeight, color));

        public void Disc(float cx, float cy, float r, Rgba color) => Oval(cx, cy, r, r, color);

        /// <summary>A round shaded ball: a fully rounded panel lit from above.</summary>
        public void Ball(float cx, float cy, float r, Rgba color) =>
            Box(cx - r, cy - r, 2f * r, 2f * r, Tint(color, 0.35f), Shade(color, 0.8f), 0.5f);

        public void Line(Vector2 from, Vector2 to, float thickness, Rgba color)
        {
            float step = MathF.Max(1f, thickness * 0.22f);
            int count = (int)MathF.Ceiling(Vector2.Distance(from, to) / step);
            for (int i = 0; i <= count; i++)
            {
                var p = Vector2.Lerp(from, to, (float)i / count);
                Disc(p.X, p.Y, thickness / 2f, color);
            }
        }

        public void Shadow(float cx, float rx) => Oval(cx, 188f, rx, 9f, Palette.Shadow);

        /// <summary>Tyre, coloured rim, dark well with four spokes and a steel hub.</summary>
        public void Wheel(float cx, float cy, float r, Rgba rim)
        {
            Disc(cx, cy, r, Palette.Tyre);
            Disc(cx, cy, r * 0.72f, rim);
            Disc(cx, cy, r * 0.58f, Rgba.Hex(0x2A2D35));
            float spoke = r * 0.12f, reach = r * 0.58f;
            Box(cx - reach, cy - spoke / 2f, 2f * reach, spoke, rim, rim, 0.5f);
            Box(cx - spoke / 2f, cy - reach, spoke, 2f * reach, rim, rim, 0.5f);
            Disc(cx, cy, r * 0.2f, Steel);
        }

        /// <summary>
        /// The rider seen from the left: leg, torso, helmet with visor facing forward, arm to the bars. A light
        /// outline goes behind first so dark leathers still read on the night-blue screens.
        /// </summary>
        public void Rider(Vector2 hip, Vector2 knee, Vector2 foot, Vector2 shoulder, Vector2 hand, Vector2 head, float headR,
            Rgba jacket, Rgba helmet)
        {
            RiderPass(hip, knee, foot, shoulder, hand, head, headR, RiderEdge, RiderEdge, RiderEdge, RiderEdge, 2.5f);
            RiderPass(hip, knee, foot, shoulder, hand, head, headR, jacket, Tint(jacket, 0.18f), Jeans, Boot, 0f);
            Ball(head.X, head.Y, headR, helmet);
            Box(head.X - headR * 0.05f, head.Y - headR * 0.4f, headR * 1.0f, headR * 0.62f, Tint(Visor, 0.2f), Visor, 0.5f);
        }

        void RiderPass(Vector2 hip, Vector2 knee, Vector2 foot, Vector2 shoulder, Vector2 hand, Vector2 head, float headR,
            Rgba jacket, Rgba sleeve, Rgba legs, Rgba boots, float grow)
        {
            float g = 2f * grow;
            Line(hip, knee, 20f + g, legs);
            Line(knee, foot, 16f + g, legs);
            Oval(foot.X + 5f, foot.Y + 3f, 10f + grow, 6f + grow, boots);
            Line(hip, shoulder, 32f + g, jacket);
            if (grow > 0f) Disc(head.X, head.Y, headR + grow, jacket);
            Line(shoulder, hand, 13f + g, sleeve);
            Disc(hand.X, hand.Y, 7f + grow, boots);
        }
    }
}
