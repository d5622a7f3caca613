using System.Globalization;

namespace Zorvane.Game.Ride;

/// <summary>Every key of the preferences store, spelled once; the store is case-sensitive.</summary>
public static class PrefKeys
{
    public const string TOTAL_COIN = "TOTAL_COIN", HIGHSCORE = "HIGHSCORE", SELECTED_CAR = "SELECTED_CAR",
        Tutorial = "Tutorial", MUSIC = "MUSIC", SOUND = "SOUND", NitrousCount = "NitrousCount",
        MagnetCount = "MagnetCount", TotalCoins = "TotalCoins", BestDistance = "BestDistance", number = "number";

    /// <summary>How many vehicles the Game scene offers; the index range of "SELECTED_CAR" and "CAR_ARRAY".</summary>
    public const int VehicleCount = 6;

    static readonly string[] carArray = BuildCarArray();
    static readonly string[] bikePurchased = BuildBikePurchased();

    /// <summary>"CAR_ARRAY" followed by the vehicle index (0–5).</summary>
    public static string CAR_ARRAY(int index) =>
        (uint)index < carArray.Length ? carArray[index] : "CAR_ARRAY" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>"isBIKE" + index + "Purchased" for the menu-scene vehicles 1–5.</summary>
    public static string isBIKEPurchased(int index) =>
        (uint)index < bikePurchased.Length ? bikePurchased[index] : "isBIKE" + index.ToString(CultureInfo.InvariantCulture) + "Purchased";

    static string[] BuildCarArray()
    {
        var keys = new string[VehicleCount];
        for (int i = 0; i < keys.Length; i++) keys[i] = "CAR_ARRAY" + i.ToString(CultureInfo.InvariantCulture);
        return keys;
    }

    static string[] BuildBikePurchased()
    {
        var keys = new string[VehicleCount];
        for (int i = 0; i < keys.Length; i++) keys[i] = "isBIKE" + i.ToString(CultureInfo.InvariantCulture) + "Purchased";
        return keys;
    }
}
