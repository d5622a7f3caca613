namespace Zorvane.Game.Shop;

/// <summary>The six vehicles of the vehicle screen: the tag of each button and its price in coins.</summary>
public static class CarTable
{
    public const int Count = 6;

    public static readonly string[] Tags = { "Use1", "Use2", "Use3", "Use4", "Use5", "Use6" };
    public static readonly int[] Prices = { 0, 500, 1000, 2000, 5000, 10000 };
    public static readonly string[] ButtonNames = { "btn_use1", "btn_use2", "btn_use3", "btn_use4", "btn_use5", "btn_use6" };

    /// <summary>The vehicle index of a button tag; a tag that names no vehicle acts as vehicle 0.</summary>
    public static int IndexOfTag(string tag)
    {
        for (int i = 0; i < Count; i++)
            if (tag == Tags[i]) return i;
        return 0;
    }
}
