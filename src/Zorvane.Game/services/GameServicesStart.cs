using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Services;

/// <summary>
/// On the Game scene's first start in this process: the device's services take the command line into
/// account, the ad card is put in place and the player is signed in to the game service.
/// </summary>
public sealed class GameServicesStart : Behaviour
{
    static Runtime? startedFor;

    protected override void Started()
    {
        var rt = Runtime.Current;
        AdCard.Install();
        if (startedFor == rt) return;
        startedFor = rt;
        rt.Services.GameServices.IsAvailable = !rt.Options.NoGameServices;
        if (rt.Options.Seed is int seed) rt.Services.Reseed(seed);
        OxGameServicesManager.InitOnce();
    }
}
