using System.Numerics;
using Zorvane.Game.Screens;
using Zorvane.Game.Shop;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Game.Ride;

public sealed partial class MainManager
{
    /// <summary>Row heights of the vehicle buttons: owned buttons sit 22 units above those still for sale.</summary>
    public const float OwnedRowY1 = -13f, ForSaleRowY1 = -35f, OwnedRowY2 = -157f, ForSaleRowY2 = -179f;

    // The redraw's trace lines, "UpdateItems " + button + " " + step, A to G for each of the six buttons.
    static readonly string[] updateLines = BuildUpdateLines();

    static string[] BuildUpdateLines()
    {
        var lines = new string[CarTable.Count * 7];
        for (int i = 0; i < CarTable.Count; i++)
            for (int s = 0; s < 7; s++)
                lines[i * 7 + s] = "UpdateItems " + Fmt.Int(i) + " " + (char)('A' + s);
        return lines;
    }

    /// <summary>Redraws the six vehicle buttons: owned ones offer "select", others "buy", the selected one shows "selected".</summary>
    public void UpdateItems()
    {
        Log.Write("UpdateItems");
        for (int i = 0; i < CarTable.Count; i++)
        {
            Log.Write(updateLines[i * 7]);
            var button = UseArray[i];
            if (button == null) continue;
            var local = button.Transform.localPosition;
            button.SetActive(true);
            bool firstRow = i < 3;
            if (CarArray[i] == 1)
            {
                Log.Write(updateLines[i * 7 + 1]);
                ScreenObjects.SetSprite(button, "select_" + strLang);
                Log.Write(updateLines[i * 7 + 2]);
                button.Transform.localPosition = new Vector3(local.X, firstRow ? OwnedRowY1 : OwnedRowY2, local.Z);
                Log.Write(updateLines[i * 7 + 3]);
            }
            else
            {
                Log.Write(updateLines[i * 7 + 4]);
                ScreenObjects.SetSprite(button, "buy_" + strLang);
                Log.Write(updateLines[i * 7 + 5]);
                button.Transform.localPosition = new Vector3(local.X, firstRow ? ForSaleRowY1 : ForSaleRowY2, local.Z);
                Log.Write(updateLines[i * 7 + 6]);
            }
        }
        int selected = GameScript.IsVehicleIndex(iSelectedCar) ? iSelectedCar : 0;
        ScreenObjects.SetSprite(UseArray[selected], "selected");
        Log.Write("UpdateItems Done");
    }
}
