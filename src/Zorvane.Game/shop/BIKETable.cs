namespace Zorvane.Game.Shop;

/// <summary>The menu scene's six bikes: the texts the bike selection shows and what each costs.</summary>
public static class BIKETable
{
    public static readonly string[] Heading =
    {
        "MODEL : Hunter ", "MODEL : Eagle", "MODEL : Racer ", "MODEL : Racer-X", "MODEL : F1-Bike", "MODEL : Truck",
    };

    public static readonly string[] Speed =
    {
        "Top speed : 120 kmh", "Top speed : 130 kmh", "Top speed : 130 kmh", "Top speed : 140 kmh", "Top speed : 160 kmh", "Top speed : 180 kmh",
    };

    // Bike 5's label reads 7000 while the popup asks for and charges its cost of 6000, as the shop has always done.
    public static readonly string[] Price =
    {
        "PRice  :    FREE ", "PRice  :     1000 ", "PRice  :     3000 ", "PRice  :     4000 ", "PRice  :     5000 ", "PRice  :     7000 ",
    };

    /// <summary>Coins charged for each bike; bike 0 is always owned.</summary>
    public static readonly int[] Cost = { 0, 1000, 3000, 4000, 5000, 6000 };

    public static int Count => Heading.Length;
}
