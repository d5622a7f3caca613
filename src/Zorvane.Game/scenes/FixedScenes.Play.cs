/*
 * Lays out the ride check screen: four captioned gauges and a loading bar, each a non-interactive
 * slider over a track. BuildPlay makes them through Bar and passes them to ProgressManager once
 * all five exist. The code here sets only their starting values.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Game.Shop;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

public static partial class FixedScenes
{
    public static readonly Vector2 GaugeCard = new(0, 70), LoadingBarAt = new(0, -360), LoadingCaption = new(0, -310);
    const float GaugeTop = 250f, GaugeStep = 125f, GaugeLabelX = -250f;

    /// <summary>The bars in the order the progress manager drives them; bars at a bound swing, the others would rest.</summary>
    static readonly (string name, string caption, string sprite, float start)[] Gauges =
    {
        ("greenBar", "ENGINE", SpriteBook.BarGreen, 0f),
        ("yellowBar", "FUEL", SpriteBook.BarYellow, 1f),
        ("redBar", "BRAKES", SpriteBook.BarRed, 0f),
        ("orangeBar", "NITROUS", SpriteBook.BarOrange, 1f),
    };

    static void BuildPlay(Scene scene)
    {
        var canvas = Frame("RIDE CHECK", "Warming the bike up before the run", out var loader);
        UiBuild.Sprite("gauges", canvas, SpriteBook.FixedCard, GaugeCard);
        // Slots 0 to 3 follow the order of Gauges and slot 4 is the loading bar, so a longer table
        // needs a longer array and a new loading slot.
        var bars = new SceneObject[5];
        for (int i = 0; i < Gauges.Length; i++)
        {
            var (name, caption, sprite, start) = Gauges[i];
            // Rows sit at 250, 125, 0 and -125; the caption goes 34 above and the bar 6 below, so
            // the first row uses 284 and 244.
            float y = GaugeTop - i * GaugeStep;
            Text(name + "_caption", canvas, caption, new Vector2(GaugeLabelX, y + 34), 26, Color.white, TextAlignment.Left);
            UiBuild.Sprite(name + "_track", canvas, SpriteBook.BarTrack, new Vector2(0, y - 6));
            bars[i] = Bar(name, canvas, sprite, new Vector2(0, y - 6), start);
        }
        Text("loading_caption", canvas, "LOADING THE ROAD", LoadingCaption, 26, Soft);
        UiBuild.Sprite("loading_track", canvas, SpriteBook.LoadingTrack, LoadingBarAt);
        bars[4] = Bar("loadingBar", canvas, SpriteBook.BarLoading, LoadingBarAt, 0f);

        // Bars reach their fields by index, not by name: reordering Gauges alone would put the
        // wrong bar in a field.
        new SceneObject("ProgressManager").Add(new ProgressManager
        {
            greenBar = bars[0],
            yellowBar = bars[1],
            redBar = bars[2],
            orangeBar = bars[3],
            loadingBar = bars[4],
        });
        NavBar(canvas, loader, LoadLevel.Play);
    }

    /// <summary>
    /// The slider lives on a plain parent node and takes the child's sprite as its foreground, so
    /// callers hold the node that carries the value.
    /// </summary>
    static SceneObject Bar(string name, SceneObject parent, string sprite, Vector2 at, float start)
    {
        var node = UiBuild.Node(name, parent, at);
        var fill = UiBuild.Sprite(name + "_fill", node, sprite, default).Get<Sprite>()!;
        node.Add(new Slider { foreground = fill, interactable = false, value = start });
        return node;
    }
}
