using System.Numerics;
using Zorvane.Platform.Rendering;

namespace Zorvane.Platform.Ui;

/// <summary>
/// Where and how a widget is drawn, in canvas units (origin at the centre, y up): the centre of its box,
/// its scale and turn about the view axis (degrees, counter-clockwise) after every parent's, the colour
/// to draw with (alpha already multiplied down the tree) and its index in the drawing order.
/// </summary>
public readonly record struct WidgetPlacement(Vector2 position, Vector2 scale, float rotation, Color color, int order)
{
    public float alpha => color.a;
}
