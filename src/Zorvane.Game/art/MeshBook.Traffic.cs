/*
 * Models the traffic vehicles from boxes, wedges and cylinders, and records the measurements that
 * go with each. TrafficVehicles calls a builder for each vehicle; the builder reads width and
 * length from a TrafficArt, lists its parts and hands them to Finished, which adds lights and
 * wheel arches. TrafficVariants needs that finished array, since it finds two cars in it by name
 * and copies them sideways. Wheels are not part of a body: the TrafficArt names a separate axle
 * model and says where its copies sit. Heights run up y, and the front of a vehicle points along
 * positive z.
 */
namespace Zorvane.Game.Art;

/// <summary>How a traffic vehicle's models fit together: body, axle model, where the axles sit, and its outer size.</summary>
public sealed record TrafficArt(string Body, string Axle, float AxleY, float[] AxleZ, float Width, float Height, float Length);

public static partial class MeshBook
{
    /// <summary>
    /// These names are keys as well as labels: TrafficVariants finds its source cars by comparing
    /// recipe names with CarHatch and CarSuv, and each TrafficArt carries the same constant as its
    /// Body.
    /// </summary>
    public const string CarSedan = "car_sedan", CarHatch = "car_hatch", CarTaxi = "car_taxi", CarPolice = "car_police",
        CarSports = "car_sports", CarSuv = "car_suv", Van = "van", Pickup = "pickup", Bus = "bus", Truck = "truck";

    /// <summary>
    /// One axle model serves several bodies: WheelCar goes under eight vehicles 1.8 to 2.0 wide,
    /// WheelHeavy under the bus and the truck. A change to its track or radius in Wheels therefore
    /// shows on all of them.
    /// </summary>
    public const string WheelCar = "axle_car", WheelHeavy = "axle_heavy";

    /// <summary>Cars that ride across a lane line rather than in the middle of their lane.</summary>
    public const string CarHatchOnLine = "car_hatch_on_line", CarSuvOnLine = "car_suv_on_line";

    /// <summary>How far the cars of <see cref="CarHatchOnLine"/> and <see cref="CarSuvOnLine"/> sit off their lane's middle.</summary>
    public const float HatchLineOffset = 1.3f, SuvLineOffset = -1.3f;

    /// <summary>
    /// Wheels builds the axle models with these same radii. Where an entry below uses one as its
    /// AxleY, the axle centre is one radius up and the tyre just touches y = 0.
    /// </summary>
    const float CarWheelR = 0.34f, HeavyWheelR = 0.52f;

    /// <summary>
    /// AxleZ lists the front axle first, with positive z ahead of the middle. The builders take
    /// Width, Length, AxleZ and AxleY from here, but write the heights of their boxes out
    /// themselves, so a new Height does not reshape the mesh and has to be changed together with
    /// those boxes.
    /// </summary>
    public static readonly TrafficArt SedanArt = new(CarSedan, WheelCar, CarWheelR, new[] { 1.35f, -1.3f }, 1.9f, 1.45f, 4.5f);
    public static readonly TrafficArt HatchArt = new(CarHatch, WheelCar, CarWheelR, new[] { 1.15f, -1.1f }, 1.8f, 1.5f, 3.8f);
    public static readonly TrafficArt TaxiArt = new(CarTaxi, WheelCar, CarWheelR, new[] { 1.35f, -1.3f }, 1.9f, 1.75f, 4.5f);
    public static readonly TrafficArt PoliceArt = new(CarPolice, WheelCar, CarWheelR, new[] { 1.35f, -1.3f }, 1.9f, 1.7f, 4.6f);
    public static readonly TrafficArt SportsArt = new(CarSports, WheelCar, CarWheelR, new[] { 1.35f, -1.25f }, 1.95f, 1.15f, 4.3f);
    /// <summary>
    /// AxleY also reaches WheelArches as the radius, so 0.4 gives this car arches 0.52 high and
    /// 0.96 long, against 0.442 and 0.816 for a car at 0.34.
    /// </summary>
    public static readonly TrafficArt SuvArt = new(CarSuv, WheelCar, 0.4f, new[] { 1.45f, -1.35f }, 2.0f, 1.9f, 4.8f);
    public static readonly TrafficArt VanArt = new(Van, WheelCar, 0.38f, new[] { 1.7f, -1.6f }, 2.0f, 2.4f, 5.2f);
    public static readonly TrafficArt PickupArt = new(Pickup, WheelCar, 0.4f, new[] { 1.8f, -1.7f }, 2.0f, 1.85f, 5.4f);
    public static readonly TrafficArt BusArt = new(Bus, WheelHeavy, HeavyWheelR, new[] { 3.8f, -3.4f }, 2.5f, 3.3f, 11.5f);
    /// <summary>
    /// Three axles, one in front and a pair behind. WheelArches sizes its output from this array,
    /// so the truck gets six arches with no special case.
    /// </summary>
    public static readonly TrafficArt TruckArt = new(Truck, WheelHeavy, HeavyWheelR, new[] { 4.6f, -3.0f, -4.4f }, 2.5f, 3.9f, 12.5f);

    /// <summary>
    /// Taxi and police car are the plain saloon with extra boxes added by WithRoof. Their side
    /// bands are centred at x = 0.96 and are 0.02 thick, so on a body 1.9 wide they run from 0.95
    /// to 0.97 and lie on the paint instead of inside it. The taxi's lit box is narrower and lower
    /// than the dark one but 0.02 longer, so it shows only at the front and back, with a dark
    /// border.
    /// </summary>
    static MeshRecipe[] TrafficVehicles() => new[]
    {
        Saloon(CarSedan, SedanArt, Rgba.Hex(0x2D6CDF), trunk: true),
        Saloon(CarHatch, HatchArt, Rgba.Hex(0xF2C14E), trunk: false),
        WithRoof(Saloon(CarTaxi, TaxiArt, Rgba.Hex(0xF7D031), trunk: true),
            Box(0f, 1.62f, -0.2f, 0.7f, 0.2f, 0.3f, Rgba.Hex(0x111111)), Box(0f, 1.62f, -0.2f, 0.5f, 0.16f, 0.32f, HeadLight),
            Box(-0.96f, 0.62f, 0f, 0.02f, 0.14f, 3.8f, Rgba.Hex(0x111111)), Box(0.96f, 0.62f, 0f, 0.02f, 0.14f, 3.8f, Rgba.Hex(0x111111))),
        WithRoof(Saloon(CarPolice, PoliceArt, Rgba.Hex(0xF4F6F8), trunk: true),
            Box(-0.25f, 1.56f, -0.2f, 0.46f, 0.14f, 0.26f, Rgba.Hex(0xE03131)), Box(0.25f, 1.56f, -0.2f, 0.46f, 0.14f, 0.26f, Rgba.Hex(0x1C64F2)),
            Box(-0.96f, 0.6f, -0.2f, 0.02f, 0.34f, 2.2f, Rgba.Hex(0x14213D)), Box(0.96f, 0.6f, -0.2f, 0.02f, 0.34f, 2.2f, Rgba.Hex(0x14213D))),
        SportsCar(),
        Suv(),
        VanBody(),
        PickupBody(),
        BusBody(),
        TruckBody(),
    };

    /// <summary>
    /// The array passed in must hold recipes named CarHatch and CarSuv. The null-forgiving marks
    /// only quiet the compiler: if a name is missing, Find returns null and Shifted throws when it
    /// reads the parts.
    /// </summary>
    static MeshRecipe[] TrafficVariants(MeshRecipe[] traffic) => new[]
    {
        Shifted(Array.Find(traffic, r => r.Name == CarHatch)!, CarHatchOnLine, HatchLineOffset),
        Shifted(Array.Find(traffic, r => r.Name == CarSuv)!, CarSuvOnLine, SuvLineOffset),
    };

    /// <summary>
    /// Bakes a sideways move into a copy of a model, so that its origin stays on the lane's middle
    /// while the car stands dx to one side. A part centred at x = 0.5 moved by 1.3 ends at 1.8.
    /// </summary>
    static MeshRecipe Shifted(MeshRecipe source, string name, float dx)
    {
        var parts = new MeshPart[source.Parts.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var p = source.Parts[i];
            // The with expression makes a new part and leaves the source recipe as it was, so the
            // centred car can still be used. Size and rotation carry over, as only the centre
            // moves.
            parts[i] = p with { Center = p.Center + new System.Numerics.Vector3(dx, 0f, 0f) };
        }
        // Name and parts are what the copy receives; a RoundSegments set on the source would not
        // come along.
        return new MeshRecipe(name, parts);
    }

    /// <summary>
    /// Returns a new recipe under the car's own name, so it takes the place of the plain car. The
    /// extras follow the lights and arches, because the car passed in has already been through
    /// Finished.
    /// </summary>
    static MeshRecipe WithRoof(MeshRecipe car, params MeshPart[] extra)
    {
        var parts = new List<MeshPart>(car.Parts);
        parts.AddRange(extra);
        return new MeshRecipe(car.Name, parts.ToArray());
    }

    /// <summary>Every traffic body ends the same way: lights at both ends and dark arches over its wheels.</summary>
    static MeshRecipe Finished(string name, TrafficArt art, List<MeshPart> parts, float lightY, float archY)
    {
        // Appends to the caller's own list, so a builder must hand over a list it no longer needs.
        // Lights wants half the length because it places its parts at both ends, measured from the
        // middle.
        parts.AddRange(Lights(art.Width, lightY, art.Length * 0.5f));
        // The axle height stands in for the wheel radius here, which holds while a wheel rests on
        // y = 0.
        parts.AddRange(WheelArches(art.Width, archY, art.AxleZ, art.AxleY));
        return new MeshRecipe(name, parts.ToArray());
    }

    /// <summary>
    /// Sizes and side offsets are shares of the width, so one layout suits a hatch and a bus. The
    /// lamps are centred on the end faces and stick out by half their 0.04 depth. The bumpers reach
    /// 0.07 past each end: on the 4.5 long sedan they stop at z = 2.32, although half its length is
    /// 2.25. Bumpers hang 0.18 below y, so the caller's light height moves them too.
    /// </summary>
    static MeshPart[] Lights(float w, float y, float halfLength)
    {
        return new[]
        {
            Box(-w * 0.34f, y, halfLength, w * 0.22f, 0.12f, 0.04f, HeadLight),
            Box(w * 0.34f, y, halfLength, w * 0.22f, 0.12f, 0.04f, HeadLight),
            Box(-w * 0.36f, y + 0.05f, -halfLength, w * 0.2f, 0.14f, 0.04f, TailLight),
            Box(w * 0.36f, y + 0.05f, -halfLength, w * 0.2f, 0.14f, 0.04f, TailLight),
            Box(0f, y - 0.18f, halfLength + 0.03f, w * 0.98f, 0.16f, 0.08f, Black),
            Box(0f, y - 0.18f, -halfLength - 0.03f, w * 0.98f, 0.16f, 0.08f, Black),
        };
    }

    /// <summary>
    /// Gives two flat dark boxes per axle, left at index 2i and right at 2i + 1. Each is centred on
    /// the body's side plane, so half of its 0.04 thickness shows outside the paint. An empty axleZ
    /// gives an empty array.
    /// </summary>
    static MeshPart[] WheelArches(float w, float y, float[] axleZ, float radius)
    {
        var parts = new MeshPart[axleZ.Length * 2];
        for (int i = 0; i < axleZ.Length; i++)
        {
            parts[2 * i] = Box(-w * 0.5f, y, axleZ[i], 0.04f, radius * 1.3f, radius * 2.4f, Black);
            parts[2 * i + 1] = Box(w * 0.5f, y, axleZ[i], 0.04f, radius * 1.3f, radius * 2.4f, Black);
        }
        return parts;
    }

    /// <summary>
    /// Shared shape of the sedan, hatch, taxi and police car. The lengths scale with the art, while
    /// the heights are fixed, so these cars share one roof line whatever their Height says.
    /// </summary>
    static MeshRecipe Saloon(string name, TrafficArt art, Rgba paint, bool trunk)
    {
        // The lower body is h tall and starts at 0.3, so its top is at 0.92. The glass starts at
        // 0.89 and sinks slightly into it, which leaves no slit between them.
        float w = art.Width, l = art.Length, h = 0.62f;
        // Without a trunk the cabin is a larger share of the length and sits further back. The
        // sedan, 4.5 long, gets a cabin of 2.07 centred at -0.27; the hatch, 3.8 long, gets 2.09
        // centred at -0.456.
        float cabinL = trunk ? l * 0.46f : l * 0.55f, cabinZ = trunk ? -l * 0.06f : -l * 0.12f;
        // Roof and middle pillar are 0.88 of the width and the glass 0.86, so the painted parts
        // stand just outside the panes. The windscreen wedge is 0.6 deep and centred 0.3 ahead of
        // the cabin, so its back face meets the cabin's front; the rear one is turned 180 degrees
        // to slope the other way.
        var body = new List<MeshPart>
        {
            Box(0f, 0.3f + h * 0.5f, 0f, w, h, l, paint),
            Box(0f, 1.12f, cabinZ, w * 0.86f, 0.46f, cabinL, Glass),
            Box(0f, 1.37f, cabinZ, w * 0.88f, 0.07f, cabinL * 0.94f, paint),
            Box(0f, 1.12f, cabinZ, w * 0.88f, 0.5f, 0.12f, paint),
            Wedge(0f, 1.12f, cabinZ + cabinL * 0.5f + 0.3f, w * 0.86f, 0.46f, 0.6f, Glass),
            Wedge(0f, 1.12f, cabinZ - cabinL * 0.5f - 0.25f, w * 0.86f, 0.46f, trunk ? 0.5f : 0.2f, Glass, ey: 180f),
            Box(-w * 0.5f - 0.08f, 1.0f, cabinZ + cabinL * 0.5f, 0.16f, 0.1f, 0.14f, paint),
            Box(w * 0.5f + 0.08f, 1.0f, cabinZ + cabinL * 0.5f, 0.16f, 0.1f, 0.14f, paint),
            Box(0f, 0.93f, l * 0.5f - 0.3f, w * 0.6f, 0.02f, 0.5f, Shaded(paint, 60)),
        };
        return Finished(name, art, body, 0.72f, 0.45f);
    }

    // A dark band over the paint, mixed in at build time rather than blended: one see-through part would make
    // the whole body a see-through draw, shaded behind everything else and hiding nothing.
    static Rgba Shaded(Rgba paint, int darkness) =>
        new((byte)(paint.R * (255 - darkness) / 255), (byte)(paint.G * (255 - darkness) / 255), (byte)(paint.B * (255 - darkness) / 255));

    /// <summary>
    /// Low body with a wing on two posts over the tail. Width and overall length follow SportsArt,
    /// but the cabin's z positions are plain numbers, so a longer car would also need those moved.
    /// </summary>
    static MeshRecipe SportsCar()
    {
        var art = SportsArt;
        var paint = Rgba.Hex(0x1FAF5A);
        float w = art.Width, l = art.Length;
        // The pale stripe, last in the list, is 0.01 taller and longer than the body it runs
        // through. It stands 0.005 clear on top and at both ends, so its faces do not share a
        // plane with the paint and flicker.
        var parts = new List<MeshPart>
        {
            Box(0f, 0.5f, 0f, w, 0.45f, l, paint),
            Wedge(0f, 0.82f, 1.1f, w * 0.98f, 0.2f, 1.8f, paint),
            Box(0f, 0.92f, -0.35f, w * 0.8f, 0.36f, 1.5f, Glass),
            Box(0f, 1.11f, -0.4f, w * 0.8f, 0.05f, 1.2f, paint),
            Wedge(0f, 0.92f, 0.6f, w * 0.8f, 0.36f, 0.5f, Glass),
            Wedge(0f, 0.92f, -1.3f, w * 0.8f, 0.36f, 0.7f, Glass, ey: 180f),
            Box(0f, 1.02f, -l * 0.5f + 0.15f, w * 0.9f, 0.06f, 0.3f, Black),
            Box(-0.7f, 0.88f, -l * 0.5f + 0.15f, 0.06f, 0.2f, 0.06f, Black),
            Box(0.7f, 0.88f, -l * 0.5f + 0.15f, 0.06f, 0.2f, 0.06f, Black),
            Box(0f, 0.5f, 0f, w * 0.3f, 0.46f, l + 0.01f, Rgba.Hex(0xF4F6F8)),
        };
        return Finished(CarSports, art, parts, 0.58f, 0.42f);
    }

    /// <summary>
    /// Tall body with roof rails, dark sills and a wheel on the tail.
    /// </summary>
    static MeshRecipe Suv()
    {
        var art = SuvArt;
        var paint = Rgba.Hex(0x5C6770);
        float w = art.Width, l = art.Length;
        // The windscreen's z adds up from half the cabin length (0.31 l), the cabin's offset of
        // -0.35 and half the wedge's depth. At 4.8 long that is 1.388, so its back edge lands on
        // the cabin's front at 1.138. The cylinder on the tail is tipped 90 degrees about x so its
        // flat side faces backwards, and it begins 0.01 behind the body.
        var parts = new List<MeshPart>
        {
            Box(0f, 0.78f, 0f, w, 0.8f, l, paint),
            Box(0f, 1.45f, -0.35f, w * 0.9f, 0.55f, l * 0.62f, Glass),
            Box(0f, 1.74f, -0.35f, w * 0.92f, 0.06f, l * 0.6f, paint),
            Wedge(0f, 1.45f, l * 0.31f - 0.35f + 0.25f, w * 0.9f, 0.55f, 0.5f, Glass),
            Box(-0.6f, 1.85f, -0.35f, 0.06f, 0.1f, 2.4f, Black),
            Box(0.6f, 1.85f, -0.35f, 0.06f, 0.1f, 2.4f, Black),
            Cyl(0f, 1.0f, -l * 0.5f - 0.12f, 0.7f, 0.22f, 0.7f, Black, ex: 90f),
            Box(0f, 0.42f, 0f, w + 0.04f, 0.16f, l * 0.7f, Black),
        };
        return Finished(CarSuv, art, parts, 0.95f, 0.55f);
    }

    /// <summary>
    /// The main box is 0.8 shorter than the van and shifted back by 0.4, which leaves 0.8 in front
    /// for the nose wedge. At 5.2 long the box runs from -2.6 to 1.8 and the wedge from 1.8 to 2.6.
    /// </summary>
    static MeshRecipe VanBody()
    {
        var art = VanArt;
        var paint = Rgba.Hex(0xECEFF1);
        float w = art.Width, l = art.Length;
        var parts = new List<MeshPart>
        {
            Box(0f, 1.35f, -0.4f, w, 1.9f, l - 0.8f, paint),
            Wedge(0f, 0.85f, l * 0.5f - 0.4f, w, 0.7f, 0.8f, paint),
            Box(0f, 1.7f, l * 0.5f - 0.82f, w * 0.92f, 0.7f, 0.04f, Glass),
            Box(-w * 0.5f, 1.75f, l * 0.5f - 1.3f, 0.04f, 0.55f, 0.8f, Glass),
            Box(w * 0.5f, 1.75f, l * 0.5f - 1.3f, 0.04f, 0.55f, 0.8f, Glass),
            Box(-w * 0.5f - 0.01f, 1.25f, -0.8f, 0.02f, 0.5f, 2.4f, Rgba.Hex(0xE85D04)),
            Box(w * 0.5f + 0.01f, 1.25f, -0.8f, 0.02f, 0.5f, 2.4f, Rgba.Hex(0xE85D04)),
        };
        return Finished(Van, art, parts, 0.75f, 0.5f);
    }

    /// <summary>
    /// The load bed is an open tray: its floor and low walls stand on the body's top at y = 1.07.
    /// The cab's side glass is a box slightly wider than the cab but shorter, so it shows through
    /// the sides only and the wedge makes the windscreen. Only the body and the rear panel follow
    /// the length; the other z values are fixed.
    /// </summary>
    static MeshRecipe PickupBody()
    {
        var art = PickupArt;
        var paint = Rgba.Hex(0xB3261E);
        float w = art.Width, l = art.Length;
        var parts = new List<MeshPart>
        {
            Box(0f, 0.72f, 0f, w, 0.7f, l, paint),
            Box(0f, 1.42f, 0.55f, w * 0.96f, 0.7f, 1.7f, paint),
            Box(0f, 1.47f, 0.56f, w * 0.98f, 0.44f, 1.5f, Glass),
            Wedge(0f, 1.47f, 1.55f, w * 0.9f, 0.5f, 0.4f, Glass),
            Box(0f, 1.22f, -1.45f, w * 0.96f, 0.3f, 0.06f, paint),
            Box(-w * 0.48f, 1.22f, -0.9f, 0.06f, 0.3f, 1.9f, paint),
            Box(w * 0.48f, 1.22f, -0.9f, 0.06f, 0.3f, 1.9f, paint),
            Box(0f, 1.08f, -0.9f, w * 0.9f, 0.02f, 1.9f, Rgba.Hex(0x3A2A20)),
            Box(0f, 1.25f, -l * 0.5f + 0.05f, w * 0.96f, 0.3f, 0.06f, paint),
        };
        return Finished(Pickup, art, parts, 0.85f, 0.52f);
    }

    /// <summary>
    /// Layers are set apart by a hundredth or so. The window band is 0.02 wider than the body, and
    /// the dark panel above the windscreen sits 0.01 further forward than the glass, because the
    /// two overlap between y = 2.875 and 2.95.
    /// </summary>
    static MeshRecipe BusBody()
    {
        var art = BusArt;
        var paint = Rgba.Hex(0xF59E0B);
        float w = art.Width, l = art.Length;
        var parts = new List<MeshPart>
        {
            Box(0f, 1.85f, 0f, w, 2.9f, l, paint),
            Box(0f, 2.35f, -0.3f, w + 0.02f, 0.9f, l - 1.6f, Glass),
            Box(0f, 2.35f, l * 0.5f + 0.01f, w * 0.9f, 1.2f, 0.02f, Glass),
            Box(0f, 1.2f, 0f, w + 0.03f, 0.18f, l, Rgba.Hex(0xFFFFFF)),
            Box(0f, 3.34f, -1.5f, w * 0.7f, 0.18f, 2.5f, Rgba.Hex(0xD1D5DB)),
            Box(0f, 3.0f, l * 0.5f + 0.02f, w * 0.6f, 0.25f, 0.02f, Rgba.Hex(0x111111)),
        };
        return Finished(Bus, art, parts, 0.85f, 0.65f);
    }

    /// <summary>
    /// Cab and cargo box are separate blocks joined by the dark frame below. The cab's back is at l
    /// / 2 - 2.3 and the box's front at l / 2 - 2.7, so a gap of 0.4 stays at any length, and the
    /// upright chrome pipe stands in it. The box's back always lands on -l / 2: with 12.5 it runs
    /// from -6.25 to 3.55.
    /// </summary>
    static MeshRecipe TruckBody()
    {
        var art = TruckArt;
        var cab = Rgba.Hex(0x1E40AF);
        var box = Rgba.Hex(0xE5E7EB);
        float w = art.Width, l = art.Length;
        var parts = new List<MeshPart>
        {
            Box(0f, 1.55f, l * 0.5f - 1.15f, w, 2.2f, 2.3f, cab),
            Box(0f, 2.0f, l * 0.5f - 0.02f, w * 0.9f, 0.8f, 0.04f, Glass),
            Box(0f, 2.85f, l * 0.5f - 1.3f, w * 0.9f, 0.4f, 1.6f, cab),
            Box(0f, 0.75f, -0.4f, w * 0.7f, 0.35f, l - 1.0f, Black),
            Box(0f, 2.35f, -1.35f, w, 3.1f, l - 2.7f, box),
            Box(-w * 0.5f - 0.01f, 2.5f, -1.35f, 0.02f, 0.8f, l - 4.0f, Rgba.Hex(0x16A34A)),
            Box(w * 0.5f + 0.01f, 2.5f, -1.35f, 0.02f, 0.8f, l - 4.0f, Rgba.Hex(0x16A34A)),
            CylZ(-w * 0.5f + 0.2f, 0.8f, l * 0.5f - 2.6f, 0.5f, 1.0f, Chrome),
            Cyl(w * 0.5f - 0.15f, 2.6f, l * 0.5f - 2.4f, 0.14f, 1.8f, 0.14f, Chrome),
        };
        return Finished(Truck, art, parts, 0.85f, 0.65f);
    }
}
