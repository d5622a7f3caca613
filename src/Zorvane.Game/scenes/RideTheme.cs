using Zorvane.Platform.Rendering;

namespace Zorvane.Game.Scenes;

/// <summary>
/// What makes one of the menu's rides its own: its scene name, sky and light, the static scenery of each
/// road block (lit models, then glowing ones), its own sky models if the day sky does not fit, how its
/// traffic drives, and whether it is night (lamps with pools of light, vehicles with their lights on).
/// </summary>
public sealed record RideTheme(
    string SceneName,
    Color Sky,
    Color Sun,
    Color Ambient,
    float FogStart,
    float FogEnd,
    string[] BlockMeshes,
    string[] GlowMeshes,
    string[] SkyMeshes,
    float TrafficPace,
    float ExtraTrafficEvery,
    bool Lights);
