using System.Numerics;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Scripting;

/// <summary>
/// Where a player would touch a 3D object to hit it: the screen point of its collider's centre, as seen by
/// the camera that draws it (the main camera when that one sees it, else the first live camera that does).
/// A flat 2D collider is touched where the main camera shows its centre, the way 2D ray casts from a
/// pointer are made.
/// </summary>
public static class ColliderTap
{
    public static bool TryScreenPoint(Runtime rt, SceneObject target, out Vector2 screen)
    {
        screen = default;
        var collider = target.Get<Collider>();
        if (collider == null) return TryScreenPoint2D(rt, target, out screen);
        if (!collider.IsLive) return false;
        var box = collider.WorldBox;
        var camera = CameraSeeing(rt, box);
        if (camera == null) return false;
        var p = camera.WorldToScreenPoint(box.Center);
        if (p.Z <= 0f) return false;
        screen = new Vector2(p.X, p.Y);
        return true;
    }

    static bool TryScreenPoint2D(Runtime rt, SceneObject target, out Vector2 screen)
    {
        screen = default;
        var flat = target.Get<BoxCollider2D>();
        var camera = rt.Views.MainCamera;
        if (flat == null || !flat.IsLive || camera == null) return false;
        flat.WorldBox(out var centre, out _, out _, out _);
        var p = camera.WorldToScreenPoint(new Vector3(centre, target.Transform.position.Z));
        if (p.Z <= 0f) return false;
        screen = new Vector2(p.X, p.Y);
        return true;
    }

    static Camera? CameraSeeing(Runtime rt, in OrientedBox box)
    {
        var main = rt.Views.MainCamera;
        if (main != null && main.Sees(box)) return main;
        var cameras = rt.Views.Cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].IsLive && cameras[i].Sees(box)) return cameras[i];
        return null;
    }
}
