/*
 * Models the six player vehicles with their riders, and the wheels for both these and the traffic.
 * A builder such as SportBike lists the body's parts, Rider adds a seated figure, and Bike joins
 * the two into one recipe. Wheels stay separate models so they can turn: PlayerVehicleArt ties
 * each body to its wheel model, wheel positions and collision box, and the shared radius constants
 * keep model and position in step. Front is positive z and the ground is y = 0.
 */
using System.Numerics;

namespace Zorvane.Game.Art;

/// <summary>How a vehicle's models fit together: its body, its wheel (or axle) model, where each wheel sits and its collision box.</summary>
public sealed record VehicleArt(string Body, string Wheel, Vector3[] WheelPositions, Vector3 ColliderCenter, Vector3 ColliderSize);

public static partial class MeshBook
{
    /// <summary>
    /// Each name appears twice, as Body in PlayerVehicleArt and as the recipe name its builder
    /// passes to Bike. Using the constant in both places keeps the art entry and the model matched.
    /// </summary>
    public const string BikeSport = "bike_sport", BikeCruiser = "bike_cruiser", BikeScooter = "bike_scooter",
        BikeDirt = "bike_dirt", BikeTouring = "bike_touring", BikeTrike = "bike_trike";

    /// <summary>
    /// There are five wheel models for six vehicles, because the trike uses the touring wheel three
    /// times.
    /// </summary>
    public const string WheelSport = "wheel_sport", WheelCruiser = "wheel_cruiser", WheelScooter = "wheel_scooter",
        WheelDirt = "wheel_dirt", WheelTouring = "wheel_touring";

    /// <summary>
    /// Used both as the y of the wheel positions and as the radius in Wheels, so a changed radius
    /// keeps the tyre on the ground. The collision boxes stand on y = 0 as well, each centred at
    /// half its height, and need a separate edit.
    /// </summary>
    const float SportR = 0.33f, CruiserR = 0.36f, ScooterR = 0.23f, DirtR = 0.4f, TouringR = 0.34f;

    /// <summary>The six player vehicles in selection order (sprites car1 … car6).</summary>
    public static readonly VehicleArt[] PlayerVehicleArt =
    {
        new(BikeSport, WheelSport, new[] { new Vector3(0f, SportR, 0.72f), new Vector3(0f, SportR, -0.68f) },
            new Vector3(0f, 0.75f, 0f), new Vector3(0.8f, 1.5f, 2.1f)),
        new(BikeCruiser, WheelCruiser, new[] { new Vector3(0f, CruiserR, 0.95f), new Vector3(0f, CruiserR, -0.8f) },
            new Vector3(0f, 0.7f, 0.05f), new Vector3(0.95f, 1.4f, 2.5f)),
        new(BikeScooter, WheelScooter, new[] { new Vector3(0f, ScooterR, 0.62f), new Vector3(0f, ScooterR, -0.55f) },
            new Vector3(0f, 0.75f, 0f), new Vector3(0.75f, 1.5f, 1.75f)),
        new(BikeDirt, WheelDirt, new[] { new Vector3(0f, DirtR, 0.78f), new Vector3(0f, DirtR, -0.7f) },
            new Vector3(0f, 0.85f, 0f), new Vector3(0.75f, 1.7f, 2.2f)),
        new(BikeTouring, WheelTouring, new[] { new Vector3(0f, TouringR, 0.85f), new Vector3(0f, TouringR, -0.8f) },
            new Vector3(0f, 0.8f, -0.05f), new Vector3(1.1f, 1.6f, 2.5f)),
        new(BikeTrike, WheelTouring, new[] { new Vector3(0f, TouringR, 1.0f), new Vector3(-0.62f, TouringR, -0.75f), new Vector3(0.62f, TouringR, -0.75f) },
            new Vector3(0f, 0.8f, 0.1f), new Vector3(1.6f, 1.6f, 2.6f)),
    };

    /// <summary>
    /// Keeps the same order as PlayerVehicleArt, which is the selection order.
    /// </summary>
    static MeshRecipe[] PlayerVehicles() => new[]
    {
        SportBike(), Cruiser(), Scooter(), DirtBike(), TouringBike(), Trike(),
    };

    /// <summary>
    /// A rider in leathers: torso pitched forward by <paramref name="lean"/> degrees from the hips, arms in two
    /// segments reaching the bars at <paramref name="handZ"/>, gloves, a full-face helmet with visor and stripe,
    /// legs bent to the pegs and boots.
    /// </summary>
    static MeshPart[] Rider(Rgba jacket, Rgba helmet, float seatY, float seatZ, float lean, float handZ)
    {
        // MathF works in radians. A positive lean tips the rider towards the bars and a negative
        // one tips him back, as on the cruiser with -5.
        float pitch = lean * MathF.PI / 180f;
        // A vector of length one along the spine, so the multiples below are plain distances from
        // the hips. For the sport bike's 38 degrees it is about (0, 0.788, 0.616), which puts the
        // head near y = 1.63 and z = 0.24.
        var up = new Vector3(0f, MathF.Cos(pitch), MathF.Sin(pitch));
        var hip = new Vector3(0f, seatY + 0.06f, seatZ);
        var chest = hip + up * 0.36f;
        var shoulder = hip + up * 0.56f;
        var head = hip + up * 0.8f + new Vector3(0f, 0.02f, 0.05f);
        // Hand height comes from the seat, not from the bars; only z is passed in. Each builder
        // passes the z of its own handlebar box, so move the two together.
        var hand = new Vector3(0f, seatY + 0.1f, handZ);
        var trim = Rgba.Hex(0xF2F2F2);
        // Neighbouring segments overlap a little, so no gap opens at the joints when the lean
        // changes. The pale chest band is 0.01 deeper than the jacket and shows 0.005 in front and
        // behind.
        var parts = new List<MeshPart>
        {
            Segment(hip, chest, 0.36f, 0.26f, jacket),
            Segment(chest - up * 0.04f, shoulder, 0.46f, 0.3f, jacket),
            Segment(chest, shoulder, 0.1f, 0.31f, trim),
            Segment(shoulder, head - up * 0.1f, 0.12f, 0.12f, Black),
            Ball(head.X, head.Y, head.Z, 0.34f, 0.34f, 0.38f, helmet),
            Box(head.X, head.Y + 0.01f, head.Z + 0.15f, 0.26f, 0.12f, 0.1f, Glass),
            Box(head.X, head.Y - 0.11f, head.Z + 0.13f, 0.2f, 0.08f, 0.1f, helmet),
            Box(head.X, head.Y + 0.155f, head.Z - 0.02f, 0.07f, 0.04f, 0.3f, trim),
        };
        // The side's sign mirrors each x offset, so one pass makes an arm and a leg and the other
        // makes their mirror image.
        foreach (float side in new[] { -1f, 1f })
        {
            var s = new Vector3(side * 0.22f, shoulder.Y - 0.04f, shoulder.Z);
            var h = hand + new Vector3(side * 0.27f, 0f, 0f);
            // Starts halfway between shoulder and glove, then moves outwards, down and slightly
            // back, so the arm bends instead of forming a straight bar. On the sport bike the
            // right elbow ends near (0.315, 1.131, 0.242).
            var elbow = (s + h) * 0.5f + new Vector3(side * 0.07f, -0.07f, -0.03f);
            parts.Add(Segment(s, elbow, 0.13f, 0.13f, jacket));
            parts.Add(Segment(elbow, h, 0.11f, 0.11f, jacket));
            parts.Add(Ball(h.X, h.Y, h.Z, 0.12f, 0.1f, 0.13f, Black));
            // Knee and foot hang from the seat position alone, so the lean changes the upper body
            // and leaves the legs in place. A seat at 0.92 and -0.3 gives a knee at y = 0.96, z =
            // 0.14 and a foot at y = 0.54, z = 0.
            var knee = new Vector3(side * 0.2f, seatY + 0.04f, seatZ + 0.44f);
            var foot = new Vector3(side * 0.21f, seatY - 0.38f, seatZ + 0.3f);
            parts.Add(Segment(hip + new Vector3(side * 0.13f, 0f, 0f), knee, 0.17f, 0.17f, jacket));
            parts.Add(Box(knee.X + side * 0.02f, knee.Y, knee.Z + 0.02f, 0.1f, 0.12f, 0.1f, trim));
            parts.Add(Segment(knee, foot, 0.14f, 0.14f, jacket));
            parts.Add(Box(foot.X, foot.Y - 0.03f, foot.Z + 0.06f, 0.13f, 0.12f, 0.26f, Black));
        }
        return parts.ToArray();
    }

    /// <summary>A box of the given cross-section from one point to another.</summary>
    static MeshPart Segment(Vector3 from, Vector3 to, float width, float depth, Rgba c)
    {
        // The box is made with its length along z, then turned to point along d. Width is its size
        // across x and depth its size in local y, so for an upright torso depth runs front to
        // back.
        var d = to - from;
        float length = d.Length();
        // Pitch is the climb of d against its run on the ground, negated because a positive turn
        // about x tips the z axis downwards. A segment straight up gives -90, a level one 0.
        float ex = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI;
        // Heading of d seen from above: 0 along z, 90 along x. For a vertical segment both
        // arguments are 0 and Atan2 returns 0, so nothing divides by zero; equal end points give a
        // box of no length.
        float ey = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var mid = (from + to) * 0.5f;
        return Box(mid.X, mid.Y, mid.Z, width, depth, length, c, ex: ex, ey: ey);
    }

    /// <summary>
    /// Body and rider become one recipe, so the rider moves with the bike as a single model.
    /// </summary>
    static MeshRecipe Bike(string name, MeshPart[] body, MeshPart[] rider) => new(name, Concat(body, rider));

    /// <summary>
    /// Joins the groups in the order given into a new array and leaves the inputs untouched. Axle
    /// uses it too, for its pair of wheels.
    /// </summary>
    static MeshPart[] Concat(params MeshPart[][] groups)
    {
        var parts = new List<MeshPart>();
        foreach (var g in groups) parts.AddRange(g);
        return parts.ToArray();
    }

    /// <summary>
    /// The fork is centred at z = 0.72, the same as the front wheel in PlayerVehicleArt, so
    /// shifting that wheel means shifting the fork. The rider's last two numbers are the strong
    /// forward lean and the bar's z of 0.5.
    /// </summary>
    static MeshRecipe SportBike()
    {
        var red = Rgba.Hex(0xD7263D);
        var white = Rgba.Hex(0xF2F2F2);
        return Bike(BikeSport, new[]
        {
            Box(0f, 0.55f, 0f, 0.26f, 0.34f, 1.2f, Black),
            Box(0f, 0.45f, -0.05f, 0.34f, 0.3f, 0.5f, Chrome),
            Box(0f, 0.86f, 0.18f, 0.38f, 0.24f, 0.55f, red),
            Wedge(0f, 0.8f, 0.72f, 0.42f, 0.46f, 0.45f, red),
            Box(0f, 0.62f, 0.45f, 0.44f, 0.3f, 0.5f, white),
            Wedge(0f, 1.1f, 0.6f, 0.32f, 0.2f, 0.32f, Glass),
            Box(0f, 0.9f, -0.35f, 0.3f, 0.09f, 0.5f, Black),
            Wedge(0f, 0.95f, -0.78f, 0.28f, 0.2f, 0.42f, red, ey: 180f),
            CylZ(0.19f, 0.5f, -0.55f, 0.12f, 0.6f, Chrome),
            Box(0f, 0.55f, 0.72f, 0.1f, 0.62f, 0.08f, Chrome, ex: -22f),
            Box(0f, 0.98f, 0.5f, 0.6f, 0.05f, 0.05f, Black),
            Ball(0f, 0.82f, 0.96f, 0.2f, 0.16f, 0.08f, HeadLight),
            Box(0f, 0.98f, -0.99f, 0.16f, 0.06f, 0.03f, TailLight),
            Box(0f, 0.36f, 0.72f, 0.14f, 0.06f, 0.5f, red),
        }, Rider(Rgba.Hex(0x1C1C1C), Rgba.Hex(0xD7263D), 0.92f, -0.3f, 38f, 0.5f));
    }

    /// <summary>
    /// The two chrome cylinders lean 25 degrees with opposite signs, which mirrors them about the
    /// middle. High bars stand on two uprights at z = 0.72, and the rider's hands are given the
    /// same z.
    /// </summary>
    static MeshRecipe Cruiser()
    {
        var paint = Rgba.Hex(0x101216);
        var flame = Rgba.Hex(0xF28C28);
        return Bike(BikeCruiser, new[]
        {
            Box(0f, 0.48f, 0.05f, 0.24f, 0.22f, 1.6f, paint),
            CylZ(0f, 0.84f, 0.3f, 0.38f, 0.62f, paint),
            Box(0f, 0.84f, 0.38f, 0.4f, 0.08f, 0.36f, flame),
            Cyl(-0.14f, 0.55f, 0.05f, 0.2f, 0.42f, 0.2f, Chrome, ez: -25f),
            Cyl(0.14f, 0.55f, 0.05f, 0.2f, 0.42f, 0.2f, Chrome, ez: 25f),
            Box(0f, 0.66f, -0.3f, 0.42f, 0.12f, 0.6f, Rgba.Hex(0x5A3A22)),
            Box(0f, 0.8f, -0.62f, 0.36f, 0.22f, 0.08f, Rgba.Hex(0x5A3A22)),
            Box(0f, 0.55f, -0.8f, 0.4f, 0.12f, 0.55f, paint),
            CylZ(0.22f, 0.35f, -0.45f, 0.12f, 1.1f, Chrome),
            CylZ(0.22f, 0.45f, -0.42f, 0.1f, 1.0f, Chrome),
            Box(0f, 0.7f, 1.0f, 0.08f, 0.85f, 0.08f, Chrome, ex: -32f),
            Box(-0.3f, 1.22f, 0.72f, 0.06f, 0.4f, 0.06f, Chrome),
            Box(0.3f, 1.22f, 0.72f, 0.06f, 0.4f, 0.06f, Chrome),
            Box(0f, 1.42f, 0.72f, 0.66f, 0.05f, 0.05f, Chrome),
            Ball(0f, 0.95f, 1.05f, 0.26f, 0.26f, 0.16f, HeadLight),
            Box(0f, 0.68f, -1.08f, 0.14f, 0.07f, 0.03f, TailLight),
        }, Rider(Rgba.Hex(0x4B2E1E), Rgba.Hex(0x222222), 0.72f, -0.35f, -5f, 0.72f));
    }

    /// <summary>
    /// A flat floor board low down between the front shield and the rounded rear body leaves the
    /// middle open. The small wheels belong to ScooterR and do not affect the heights written here.
    /// </summary>
    static MeshRecipe Scooter()
    {
        var mint = Rgba.Hex(0x7FD1B9);
        var cream = Rgba.Hex(0xF4EBD0);
        return Bike(BikeScooter, new[]
        {
            Box(0f, 0.3f, 0.05f, 0.42f, 0.1f, 0.8f, cream),
            Wedge(0f, 0.75f, 0.58f, 0.5f, 0.9f, 0.22f, mint, ey: 180f),
            Box(0f, 0.62f, 0.66f, 0.48f, 0.6f, 0.1f, mint),
            Ball(0f, 0.62f, -0.42f, 0.56f, 0.5f, 0.75f, mint),
            Box(0f, 0.86f, -0.35f, 0.34f, 0.1f, 0.55f, Rgba.Hex(0x6B4226)),
            Box(0f, 1.08f, 0.62f, 0.1f, 0.36f, 0.1f, Chrome),
            Box(0f, 1.24f, 0.6f, 0.6f, 0.06f, 0.06f, Black),
            Ball(0f, 1.14f, 0.7f, 0.18f, 0.14f, 0.06f, HeadLight),
            Box(0f, 0.32f, 0.62f, 0.18f, 0.06f, 0.36f, mint),
            Box(0f, 0.78f, -0.82f, 0.14f, 0.06f, 0.03f, TailLight),
            Box(0.26f, 0.9f, -0.4f, 0.04f, 0.3f, 0.3f, Chrome),
        }, Rider(Rgba.Hex(0xE8C547), Rgba.Hex(0xF4EBD0), 0.88f, -0.32f, 5f, 0.6f));
    }

    /// <summary>
    /// The body sits higher than on the other bikes, with the seat passed to Rider at 1.12, to suit
    /// the largest wheel radius of the five.
    /// </summary>
    static MeshRecipe DirtBike()
    {
        var orange = Rgba.Hex(0xF26B1D);
        var blue = Rgba.Hex(0x1D4ED8);
        return Bike(BikeDirt, new[]
        {
            Box(0f, 0.7f, 0f, 0.2f, 0.3f, 1.0f, Chrome),
            Box(0f, 0.62f, -0.02f, 0.3f, 0.3f, 0.4f, Black),
            Box(0f, 1.0f, 0.15f, 0.34f, 0.24f, 0.5f, orange),
            Box(0f, 1.08f, -0.35f, 0.26f, 0.08f, 0.7f, Black),
            Wedge(0f, 1.05f, -0.8f, 0.24f, 0.16f, 0.4f, orange, ey: 180f),
            Box(0f, 0.82f, 0.8f, 0.1f, 0.9f, 0.08f, Rgba.Hex(0xE5C100), ex: -24f),
            Wedge(0f, 0.94f, 0.92f, 0.22f, 0.06f, 0.5f, orange),
            Box(0f, 1.15f, 0.66f, 0.3f, 0.3f, 0.04f, blue, ex: -20f),
            Box(0f, 1.32f, 0.56f, 0.72f, 0.05f, 0.05f, Black),
            CylZ(0.17f, 0.85f, -0.45f, 0.1f, 0.7f, Chrome),
            Box(0f, 1.05f, -1.05f, 0.12f, 0.05f, 0.03f, TailLight),
        }, Rider(blue, Rgba.Hex(0xF2F2F2), 1.12f, -0.28f, 20f, 0.56f));
    }

    /// <summary>
    /// Side cases, headlamps and indicators come in pairs with opposite x and otherwise equal
    /// numbers, so edit both lines of a pair. The cases reach x = 0.55, which the 1.1 wide
    /// collision box just covers.
    /// </summary>
    static MeshRecipe TouringBike()
    {
        var blue = Rgba.Hex(0x1F5FA8);
        var silver = Rgba.Hex(0xB8BEC7);
        return Bike(BikeTouring, new[]
        {
            Box(0f, 0.55f, 0f, 0.36f, 0.36f, 1.4f, Black),
            Box(0f, 0.85f, 0.35f, 0.52f, 0.4f, 0.7f, blue),
            Wedge(0f, 0.85f, 0.88f, 0.6f, 0.5f, 0.4f, blue),
            Wedge(0f, 1.35f, 0.72f, 0.5f, 0.45f, 0.2f, Rgba.Hex(0x90B4D8, 200), ey: 180f),
            Box(0f, 0.95f, -0.3f, 0.42f, 0.12f, 0.6f, Black),
            Box(-0.42f, 0.62f, -0.6f, 0.26f, 0.42f, 0.6f, blue),
            Box(0.42f, 0.62f, -0.6f, 0.26f, 0.42f, 0.6f, blue),
            Box(0f, 1.12f, -0.85f, 0.5f, 0.36f, 0.42f, silver),
            Box(0f, 0.55f, 0.85f, 0.12f, 0.6f, 0.1f, Chrome, ex: -25f),
            Box(0f, 1.08f, 0.55f, 0.78f, 0.05f, 0.05f, Black),
            Ball(-0.16f, 0.88f, 1.08f, 0.16f, 0.14f, 0.06f, HeadLight),
            Ball(0.16f, 0.88f, 1.08f, 0.16f, 0.14f, 0.06f, HeadLight),
            Box(0f, 1.05f, -1.07f, 0.36f, 0.08f, 0.03f, TailLight),
            Box(-0.55f, 0.85f, -0.6f, 0.03f, 0.06f, 0.2f, Indicator),
            Box(0.55f, 0.85f, -0.6f, 0.03f, 0.06f, 0.2f, Indicator),
        }, Rider(Rgba.Hex(0x3D3D3D), blue, 0.96f, -0.35f, 8f, 0.55f));
    }

    /// <summary>
    /// The rear deck is 1.2 wide and its wheels are centred at x = 0.62, so each 0.2 wide tyre is
    /// partly inside the deck, from 0.52 to 0.72. A change to the deck's width needs the wheel
    /// positions in PlayerVehicleArt checked.
    /// </summary>
    static MeshRecipe Trike()
    {
        var purple = Rgba.Hex(0x7B2CBF);
        var gold = Rgba.Hex(0xF5C542);
        return Bike(BikeTrike, new[]
        {
            Box(0f, 0.55f, 0.25f, 0.3f, 0.3f, 1.3f, Black),
            CylZ(0f, 0.85f, 0.45f, 0.4f, 0.6f, purple),
            Box(0f, 0.86f, 0.5f, 0.42f, 0.06f, 0.4f, gold),
            Box(0f, 0.7f, -0.65f, 1.2f, 0.42f, 0.9f, purple),
            Box(0f, 0.93f, -0.65f, 1.24f, 0.06f, 0.94f, gold),
            Box(0f, 0.92f, -0.2f, 0.46f, 0.14f, 0.5f, Black),
            Box(0f, 1.12f, -0.45f, 0.46f, 0.35f, 0.1f, Black),
            Box(0f, 0.62f, 1.0f, 0.1f, 0.66f, 0.08f, Chrome, ex: -30f),
            Box(0f, 1.1f, 0.8f, 0.7f, 0.05f, 0.05f, Chrome),
            Ball(0f, 0.92f, 1.12f, 0.24f, 0.22f, 0.12f, HeadLight),
            Box(-0.45f, 0.8f, -1.11f, 0.2f, 0.08f, 0.03f, TailLight),
            Box(0.45f, 0.8f, -1.11f, 0.2f, 0.08f, 0.03f, TailLight),
            CylZ(-0.3f, 0.42f, -1.05f, 0.1f, 0.3f, Chrome),
            CylZ(0.3f, 0.42f, -1.05f, 0.1f, 0.3f, Chrome),
        }, Rider(gold, purple, 0.98f, -0.22f, 0f, 0.8f));
    }

    /// <summary>
    /// The axle's half track is measured to the middle of each wheel: 0.86 plus half of 0.24 puts
    /// the car wheel's outer face at x = 0.98, and the heavy one ends at 1.23.
    /// </summary>
    static MeshRecipe[] Wheels() => new[]
    {
        Wheel(WheelSport, SportR, 0.18f, Rgba.Hex(0xD7263D)),
        Wheel(WheelCruiser, CruiserR, 0.24f, Chrome),
        Wheel(WheelScooter, ScooterR, 0.14f, Rgba.Hex(0xF4EBD0)),
        Wheel(WheelDirt, DirtR, 0.14f, Rgba.Hex(0xE5C100)),
        Wheel(WheelTouring, TouringR, 0.2f, Rgba.Hex(0xB8BEC7)),
        Axle(WheelCar, CarWheelR, 0.24f, 0.86f, Chrome),
        Axle(WheelHeavy, HeavyWheelR, 0.34f, 1.06f, Rgba.Hex(0x8A9099)),
    };

    /// <summary>A wheel turning about x, with spokes so its spin shows.</summary>
    static MeshRecipe Wheel(string name, float radius, float width, Rgba rim) => new(name, WheelParts(0f, radius, width, rim));

    /// <summary>
    /// Two wheels on one axle (x = ±half track), spinning together. Traffic's wheels are drawn by the dozen and
    /// mostly hidden in their arches, so they are cut coarser than the bike's.
    /// </summary>
    static MeshRecipe Axle(string name, float radius, float width, float halfTrack, Rgba rim) =>
        new(name, Concat(WheelParts(-halfTrack, radius, width, rim), WheelParts(halfTrack, radius, width, rim))) { RoundSegments = 10 };

    /// <summary>
    /// Parts are centred on y = 0 and z = 0, so the model spins about its own middle and must be
    /// raised by its radius when placed. x shifts it along the axle without disturbing the spin.
    /// </summary>
    static MeshPart[] WheelParts(float x, float radius, float width, Rgba rim)
    {
        // The layers widen towards the middle so each shows on both sides: for the sport wheel the
        // tyre is 0.18 wide, the rim 0.20, the crossed spokes 0.22 and the hub 0.23. The spokes
        // are 0.62 of the diameter long, which keeps them inside the rim's 0.66.
        float d = radius * 2f;
        return new[]
        {
            CylX(x, 0f, 0f, d, width, Rubber),
            CylX(x, 0f, 0f, d * 0.66f, width + 0.02f, rim),
            CylX(x, 0f, 0f, d * 0.2f, width + 0.05f, Black),
            Box(x, 0f, 0f, width + 0.04f, d * 0.62f, d * 0.1f, Black),
            Box(x, 0f, 0f, width + 0.04f, d * 0.1f, d * 0.62f, Black),
        };
    }
}
