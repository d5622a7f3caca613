using Zorvane.Platform;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;

namespace Zorvane.Game.Shop;

/// <summary>How the menu's 3D panels turn the pointer into a hit: a ray from the panel's camera through the pointer.</summary>
public static class PanelRay
{
    /// <summary>Length of the ray of every menu panel but the item shop, whose ray has no limit.</summary>
    public const float Length = 500f;

    public static bool Cast(Camera? camera, float length, out RaycastHit hit)
    {
        hit = default;
        if (camera == null || !camera.IsLive) return false;
        var rt = Runtime.Current;
        return rt.Physics.Raycast(camera.ScreenPointToRay(rt.Input.PointerScreen), out hit, length);
    }

    public static string NameOf(in RaycastHit hit) => hit.collider.SceneObject.Name;

    /// <summary>Gives a button its normal (0) or pressed (1) look from its texture pair.</summary>
    public static void Look(Renderer? render, string[] textures, int index)
    {
        if (render != null && (uint)index < (uint)textures.Length) render.material.mainTexture = textures[index];
    }

    public static void ClickSound() => Ride.SoundController.Static?.PlayClickSound();
}
