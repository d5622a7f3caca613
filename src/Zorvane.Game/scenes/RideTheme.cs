using Zorvane.Platform.Rendering;

namespace Zorvane.Game.Scenes;

/// <summary>
/// What makes one of the menu's rides its own: its scene name, sky and light, the static scenery of each
/// road block (lit models, then glowing ones, then see-through ones), its own sky model if the day sky
/// does not fit, and how its traffic drives.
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
    string[] SeeThroughMeshes,
    string? SkyMesh,
    float TrafficPace,
    float ExtraTrafficEvery,
    bool Lights);
