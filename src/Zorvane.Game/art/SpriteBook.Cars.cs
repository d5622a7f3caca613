/*
 * Draws the side-view pictures of the six player vehicles. Each method makes a fresh BikeSketch,
 * adds shapes in pixels of a 360 by 200 canvas, and has Recipe turn them into a named sprite.
 * Later shapes cover earlier ones, so the order runs from shadow and wheels through frame and
 * bodywork to the rider. The front is towards larger x and y grows downwards. Near-side wheels
 * touch down at y = 186, just above the shadow's centre at 188.
 */
namespace Zorvane.Game.Art;

public static partial class SpriteBook
{
    /// <summary>
    /// Must equal the length of CarNames and the number of pictures that Cars yields.
    /// </summary>
    public const int CarCount = 6;

    /// <summary>The title's picture of vehicle <paramref name="index"/> (0..5): "car1" … "car6".</summary>
    public static string CarName(int index) => CarNames[index];

    /// <summary>
    /// The position is the vehicle index: Cars pairs each name with its picture by the same index,
    /// and CarName throws for an index outside the array.
    /// </summary>
    static readonly string[] CarNames = { "car1", "car2", "car3", "car4", "car5", "car6" };

    /// <summary>
    /// BikeSketch divides pixel positions by these, so changing either one rescales all the
    /// drawings instead of adding room around them.
    /// </summary>
    const int CarWidth = 360, CarHeight = 200;

    // The ride's own colours, so the picture on the title matches the model on the road.
    static readonly Rgba BikeFrame = Rgba.Hex(0x1B1D22), Steel = Rgba.Hex(0xC9CED6), SteelShade = Rgba.Hex(0x7D8591),
        Visor = Rgba.Hex(0x2E4257), Lamp = Rgba.Hex(0xFFF4C2), Tail = Rgba.Hex(0xE0262B), Blinker = Rgba.Hex(0xFF9C1A),
        Jeans = Rgba.Hex(0x2F4A78), Boot = Rgba.Hex(0x101114),
        RiderEdge = Rgba.Hex(0xC8D4E3);

    /// <summary>Side views facing right of the player vehicles, in the order the ride lists them.</summary>
    static IEnumerable<SpriteRecipe> Cars()
    {
        yield return SportBikePicture(CarNames[0]);
        yield return CruiserPicture(CarNames[1]);
        yield return ScooterPicture(CarNames[2]);
        yield return DirtBikePicture(CarNames[3]);
        yield return TouringBikePicture(CarNames[4]);
        yield return TrikePicture(CarNames[5]);
    }

    static SpriteRecipe SportBikePicture(string name)
    {
        var red = Rgba.Hex(0xD7263D);
        var white = Rgba.Hex(0xF2F2F2);
        // A sketch only gathers layers and has no way to clear them, so each picture needs its
        // own.
        var s = new BikeSketch();
        s.Shadow(180f, 150f);
        // Centre 148 plus radius 38 puts the tyre's bottom at y = 186; a wheel of another radius
        // needs its centre moved to match.
        s.Wheel(88f, 148f, 38f, red);
        s.Wheel(272f, 148f, 38f, red);
        s.Line(new(88f, 148f), new(165f, 128f), 11f, BikeFrame);
        // The fork's upper end at (250, 84) lies inside the red fairing drawn further down, which
        // hides it.
        s.Line(new(272f, 148f), new(250f, 84f), 9f, Steel);
        s.Box(92f, 108f, 54f, 14f, Steel, SteelShade, 0.5f);
        s.Box(140f, 104f, 62f, 42f, Steel, SteelShade, 0.25f);
        // The white fairing starts at x = 166 and covers the engine from there on, so only its
        // rear part, x = 140 to 166, stays in view.
        s.Box(166f, 96f, 90f, 50f, white, Shade(white, 0.75f), 0.45f);
        s.Box(248f, 104f, 48f, 9f, red, Shade(red, 0.7f), 0.5f);
        s.Box(150f, 74f, 74f, 34f, Tint(red, 0.3f), Shade(red, 0.75f), 0.5f);
        s.Box(206f, 72f, 82f, 38f, Tint(red, 0.25f), Shade(red, 0.8f), 0.5f);
        s.Oval(278f, 86f, 8f, 6f, Lamp);
        s.Oval(236f, 70f, 22f, 9f, Tint(Visor, 0.45f));
        s.Box(96f, 70f, 66f, 12f, BikeFrame, BikeFrame, 0.5f);
        s.Box(54f, 62f, 64f, 22f, Tint(red, 0.2f), Shade(red, 0.75f), 0.5f);
        s.Box(64f, 70f, 44f, 4f, white, white, 0.5f);
        s.Oval(58f, 72f, 5f, 4f, Tail);
        // The shoulder is 52 pixels ahead of the hip, which gives the racing crouch; the hand ends
        // at the base of the windscreen.
        s.Rider(new(132f, 66f), new(182f, 90f), new(160f, 126f), new(184f, 36f), new(238f, 72f), new(202f, 26f), 19f,
            Rgba.Hex(0x1C1C1C), red);
        return s.Recipe(name);
    }

    static SpriteRecipe CruiserPicture(string name)
    {
        var paint = Rgba.Hex(0x101216);
        var flame = Rgba.Hex(0xF28C28);
        var leather = Rgba.Hex(0x5A3A22);
        var s = new BikeSketch();
        s.Shadow(180f, 160f);
        s.Wheel(76f, 146f, 40f, Steel);
        s.Wheel(288f, 146f, 40f, Steel);
        s.Box(36f, 98f, 84f, 16f, Tint(paint, 0.2f), paint, 0.5f);
        s.Line(new(76f, 146f), new(170f, 128f), 10f, paint);
        s.Box(110f, 118f, 160f, 12f, paint, paint, 0.5f);
        s.Line(new(288f, 146f), new(250f, 62f), 8f, Steel);
        // The two cylinders start 8 pixels apart at the bottom and spread to 46 at the top,
        // forming a V; the disc drawn next covers their joint.
        s.Line(new(178f, 132f), new(160f, 100f), 20f, Steel);
        s.Line(new(186f, 132f), new(206f, 100f), 20f, Steel);
        s.Disc(182f, 134f, 16f, SteelShade);
        s.Line(new(170f, 150f), new(36f, 156f), 9f, Steel);
        s.Line(new(176f, 140f), new(40f, 144f), 8f, SteelShade);
        // The same oval 2 pixels larger in each radius goes first, leaving a thin steel edge
        // around the tank.
        s.Oval(210f, 88f, 38f, 19f, SteelShade);
        s.Oval(210f, 88f, 36f, 17f, Tint(paint, 0.12f));
        s.Box(184f, 82f, 50f, 8f, flame, Shade(flame, 0.8f), 0.5f);
        s.Box(104f, 86f, 76f, 16f, Tint(leather, 0.25f), leather, 0.5f);
        s.Box(90f, 62f, 12f, 36f, Tint(leather, 0.2f), leather, 0.5f);
        s.Oval(38f, 104f, 5f, 4f, Tail);
        // The handlebar carries on from the fork's top at (250, 62), rises, then bends back to
        // (216, 38), right by the rider's hand at (216, 40).
        s.Line(new(250f, 62f), new(246f, 30f), 6f, Steel);
        s.Line(new(246f, 30f), new(216f, 38f), 6f, Steel);
        s.Disc(264f, 72f, 14f, Steel);
        // The lamp is 3 pixels smaller than its shell and 2 further forward, so the steel shows 5
        // pixels wide behind it and 1 in front.
        s.Disc(266f, 72f, 11f, Lamp);
        // Shoulder almost straight above the hip and foot ahead of the knee: the laid-back cruiser
        // pose.
        s.Rider(new(150f, 84f), new(200f, 94f), new(228f, 128f), new(148f, 40f), new(216f, 40f), new(158f, 22f), 18f,
            Rgba.Hex(0x4B2E1E), Rgba.Hex(0x222222));
        return s.Recipe(name);
    }

    static SpriteRecipe ScooterPicture(string name)
    {
        var mint = Rgba.Hex(0x7FD1B9);
        var cream = Rgba.Hex(0xF4EBD0);
        var s = new BikeSketch();
        s.Shadow(180f, 130f);
        // The smaller radius of 30 is offset by a lower centre, 156, so the tyres still end at y =
        // 186.
        s.Wheel(104f, 156f, 30f, cream);
        s.Wheel(262f, 156f, 30f, cream);
        s.Box(130f, 140f, 104f, 16f, cream, Shade(cream, 0.8f), 0.5f);
        // The body reaches down to y = 152 and hides the upper 26 pixels of the rear wheel, so it
        // must come after the wheel.
        s.Box(46f, 88f, 128f, 64f, Tint(mint, 0.3f), Shade(mint, 0.8f), 0.5f);
        s.Box(50f, 108f, 36f, 8f, cream, cream, 0.5f);
        s.Line(new(246f, 148f), new(234f, 82f), 30f, mint);
        s.Oval(264f, 124f, 30f, 10f, Tint(mint, 0.15f));
        s.Line(new(232f, 80f), new(230f, 54f), 8f, Steel);
        s.Box(204f, 42f, 54f, 18f, Tint(mint, 0.3f), mint, 0.5f);
        s.Oval(254f, 51f, 7f, 7f, Lamp);
        s.Box(66f, 78f, 100f, 16f, Rgba.Hex(0x8A5A36), Rgba.Hex(0x6B4226), 0.5f);
        s.Oval(48f, 98f, 5f, 5f, Tail);
        // The foot at y = 136 puts the boot across the top edge of the floorboard, which starts at
        // y = 140.
        s.Rider(new(140f, 74f), new(190f, 96f), new(200f, 136f), new(150f, 36f), new(208f, 50f), new(160f, 22f), 18f,
            Rgba.Hex(0xE8C547), cream);
        return s.Recipe(name);
    }

    static SpriteRecipe DirtBikePicture(string name)
    {
        var orange = Rgba.Hex(0xF26B1D);
        var blue = Rgba.Hex(0x1D4ED8);
        var yellow = Rgba.Hex(0xE5C100);
        var s = new BikeSketch();
        s.Shadow(180f, 150f);
        s.Wheel(84f, 146f, 40f, yellow);
        s.Wheel(276f, 146f, 40f, yellow);
        s.Line(new(84f, 146f), new(160f, 116f), 10f, Steel);
        s.Line(new(150f, 122f), new(232f, 74f), 10f, Steel);
        s.Box(140f, 100f, 54f, 40f, BikeFrame, Shade(Steel, 0.3f), 0.3f);
        s.Line(new(276f, 146f), new(252f, 58f), 10f, yellow);
        s.Line(new(170f, 96f), new(64f, 78f), 9f, Steel);
        s.Line(new(112f, 70f), new(54f, 62f), 16f, orange);
        // The front mudguard sits high: above the axle its lower edge is near y = 96, about 10
        // pixels clear of the tyre's top at 106.
        s.Line(new(250f, 94f), new(304f, 90f), 8f, orange);
        s.Box(168f, 66f, 68f, 28f, Tint(orange, 0.25f), Shade(orange, 0.8f), 0.45f);
        s.Box(96f, 60f, 110f, 10f, BikeFrame, BikeFrame, 0.5f);
        s.Box(246f, 52f, 22f, 30f, Tint(blue, 0.2f), blue, 0.3f);
        s.Line(new(252f, 58f), new(236f, 50f), 7f, BikeFrame);
        s.Oval(50f, 62f, 5f, 4f, Tail);
        // The hand is exactly where the handlebar line ends, (236, 50); move both together.
        s.Rider(new(150f, 58f), new(198f, 78f), new(174f, 114f), new(170f, 32f), new(236f, 50f), new(188f, 22f), 18f,
            blue, Rgba.Hex(0xF2F2F2));
        return s.Recipe(name);
    }

    static SpriteRecipe TouringBikePicture(string name)
    {
        var blue = Rgba.Hex(0x1F5FA8);
        var silver = Rgba.Hex(0xB8BEC7);
        var s = new BikeSketch();
        s.Shadow(180f, 155f);
        s.Wheel(84f, 148f, 38f, silver);
        s.Wheel(274f, 148f, 38f, silver);
        s.Line(new(274f, 148f), new(254f, 90f), 10f, Steel);
        s.Box(130f, 100f, 100f, 44f, BikeFrame, Shade(Steel, 0.3f), 0.3f);
        // The side case covers the top 24 pixels of the rear wheel, and the top box two lines down
        // ends 2 pixels above it.
        s.Box(44f, 88f, 78f, 46f, Tint(blue, 0.25f), Shade(blue, 0.75f), 0.3f);
        s.Box(44f, 98f, 78f, 4f, Blinker, Blinker, 0.5f);
        s.Box(30f, 46f, 60f, 40f, Tint(silver, 0.3f), Shade(silver, 0.8f), 0.3f);
        s.Oval(33f, 64f, 4f, 8f, Tail);
        // The windscreen is drawn before the fairing, which then hides its lower end at y = 66.
        s.Line(new(258f, 66f), new(244f, 28f), 22f, Rgba.Hex(0x90B4D8));
        s.Box(176f, 60f, 116f, 58f, Tint(blue, 0.3f), Shade(blue, 0.7f), 0.45f);
        s.Oval(284f, 88f, 6f, 6f, Lamp);
        s.Oval(280f, 102f, 6f, 5f, Blinker);
        s.Box(100f, 66f, 86f, 14f, BikeFrame, BikeFrame, 0.5f);
        s.Rider(new(146f, 64f), new(196f, 84f), new(182f, 124f), new(156f, 32f), new(222f, 62f), new(166f, 21f), 18f,
            Rgba.Hex(0x3D3D3D), blue);
        return s.Recipe(name);
    }

    static SpriteRecipe TrikePicture(string name)
    {
        var purple = Rgba.Hex(0x7B2CBF);
        var gold = Rgba.Hex(0xF5C542);
        var silver = Rgba.Hex(0xB8BEC7);
        var s = new BikeSketch();
        s.Shadow(180f, 160f);
        // The far rear wheel is drawn first, darker, 32 pixels forward and 8 higher, so the near
        // one overlaps it and the pair reads as an axle seen at an angle.
        s.Wheel(116f, 140f, 38f, Shade(silver, 0.65f));
        s.Wheel(84f, 148f, 38f, silver);
        s.Wheel(290f, 150f, 36f, silver);
        s.Box(150f, 110f, 110f, 14f, BikeFrame, BikeFrame, 0.5f);
        s.Line(new(290f, 150f), new(258f, 72f), 9f, Steel);
        s.Box(30f, 90f, 128f, 48f, Tint(purple, 0.25f), Shade(purple, 0.7f), 0.3f);
        // The gold trim sticks out 2 pixels beyond the body at both ends, like a lid.
        s.Box(28f, 84f, 132f, 9f, gold, Shade(gold, 0.8f), 0.5f);
        s.Oval(36f, 106f, 5f, 6f, Tail);
        s.Oval(212f, 88f, 34f, 17f, purple);
        s.Box(190f, 84f, 44f, 7f, gold, Shade(gold, 0.8f), 0.5f);
        s.Box(120f, 72f, 64f, 14f, BikeFrame, BikeFrame, 0.5f);
        s.Box(108f, 42f, 14f, 40f, BikeFrame, BikeFrame, 0.5f);
        s.Line(new(258f, 72f), new(234f, 58f), 6f, Steel);
        s.Disc(274f, 86f, 12f, Steel);
        s.Disc(276f, 86f, 9f, Lamp);
        // The hand meets the handlebar's end at (234, 58), and the hip stays ahead of the
        // backrest, which ends at x = 122.
        s.Rider(new(156f, 68f), new(206f, 82f), new(228f, 122f), new(160f, 34f), new(234f, 58f), new(170f, 21f), 18f,
            gold, purple);
        return s.Recipe(name);
    }
}
