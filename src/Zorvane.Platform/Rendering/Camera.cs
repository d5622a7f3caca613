using System.Numerics;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Rendering;

/// <summary>
/// A camera looking along its object's forward axis (z), up along its y. Perspective by default (vertical
/// field of view in degrees); orthographic with half the view height in <see cref="orthographicSize"/>.
/// Screen points are pixels from the top-left corner with y down (as the pointer reports them), with z the
/// distance along the view direction.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public bool orthographic;
    public float orthographicSize = 5f;
    /// <summary>Cameras are drawn in increasing depth order.</summary>
    public float depth;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>Width over height; 0 follows the screen.</summary>
    public float aspectOverride;

    internal bool registered;
    // The view test of a frame reads the camera's pose once, not once per renderer.
    Vector3 viewPosition;
    Matrix4x4 viewInverse = Matrix4x4.Identity;
    float viewAspect = 1f, viewSlope;

    /// <summary>The first live camera tagged "MainCamera", else the first live camera, else none.</summary>
    public static Camera? Main => Runtime.Current.Views.MainCamera;

    public float aspect
    {
        get
        {
            if (aspectOverride > 0f) return aspectOverride;
            var screen = Runtime.Current.Screen;
            return screen.height > 0 ? (float)screen.width / screen.height : 1f;
        }
    }

    public int pixelWidth => Runtime.Current.Screen.width;
    public int pixelHeight => Runtime.Current.Screen.height;

    /// <summary>World-to-view matrix (row vectors): view space has x right, y up, z forward.</summary>
    public Matrix4x4 WorldToView
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.rotation) * Matrix4x4.CreateTranslation(Transform.position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = ToView(world);
        HalfExtentsAt(v.Z, out float hx, out float hy);
        var screen = Runtime.Current.Screen;
        float nx = hx != 0f ? v.X / hx : 0f, ny = hy != 0f ? v.Y / hy : 0f;
        return new Vector3((nx + 1f) * 0.5f * screen.width, (1f - ny) * 0.5f * screen.height, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var screen = Runtime.Current.Screen;
        float nx = screen.width > 0 ? screenPoint.X / screen.width * 2f - 1f : 0f;
        float ny = screen.height > 0 ? 1f - screenPoint.Y / screen.height * 2f : 0f;
        HalfExtentsAt(screenPoint.Z, out float hx, out float hy);
        return FromView(new Vector3(nx * hx, ny * hy, screenPoint.Z));
    }

    /// <summary>The ray from the near plane through a screen point (x, y in pixels; z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        var onNear = ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, nearClipPlane));
        var direction = orthographic ? Transform.forward : onNear - Transform.position;
        return new Ray(onNear, direction);
    }

    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(new Vector3(screenPoint, 0f));

    /// <summary>True when any part of the box lies inside this camera's view volume.</summary>
    public bool Sees(in OrientedBox box)
    {
        PrepareView();
        return SeesPrepared(in box);
    }

    internal void PrepareView()
    {
        viewPosition = Transform.position;
        viewInverse = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.rotation));
        viewAspect = aspect;
        viewSlope = MathF.Tan(fieldOfView * MathF.PI / 360f);
    }

    internal bool SeesPrepared(in OrientedBox box)
    {
        var c = Vector3.TransformNormal(box.Center - viewPosition, viewInverse);
        var ax = Vector3.TransformNormal(box.AxisX, viewInverse) * box.Half.X;
        var ay = Vector3.TransformNormal(box.AxisY, viewInverse) * box.Half.Y;
        var az = Vector3.TransformNormal(box.AxisZ, viewInverse) * box.Half.Z;
        if (Outside(new Vector3(0f, 0f, 1f), -nearClipPlane, c, ax, ay, az)) return false;
        if (Outside(new Vector3(0f, 0f, -1f), farClipPlane, c, ax, ay, az)) return false;
        if (orthographic)
        {
            float hy = orthographicSize, hx = orthographicSize * viewAspect;
            return !Outside(new Vector3(1f, 0f, 0f), hx, c, ax, ay, az) && !Outside(new Vector3(-1f, 0f, 0f), hx, c, ax, ay, az)
                && !Outside(new Vector3(0f, 1f, 0f), hy, c, ax, ay, az) && !Outside(new Vector3(0f, -1f, 0f), hy, c, ax, ay, az);
        }
        float ty = viewSlope, tx = ty * viewAspect;
        return !Outside(new Vector3(1f, 0f, tx), 0f, c, ax, ay, az) && !Outside(new Vector3(-1f, 0f, tx), 0f, c, ax, ay, az)
            && !Outside(new Vector3(0f, 1f, ty), 0f, c, ax, ay, az) && !Outside(new Vector3(0f, -1f, ty), 0f, c, ax, ay, az);
    }

    public bool Sees(Renderer renderer) => renderer.IsLive && Sees(renderer.WorldBox);

    // Plane n·p + d >= 0 is inside; the box is outside when even its nearest corner is behind the plane.
    static bool Outside(Vector3 n, float d, Vector3 c, Vector3 ax, Vector3 ay, Vector3 az)
    {
        float reach = MathF.Abs(Vector3.Dot(n, ax)) + MathF.Abs(Vector3.Dot(n, ay)) + MathF.Abs(Vector3.Dot(n, az));
        return Vector3.Dot(n, c) + d < -reach;
    }

    void HalfExtentsAt(float distance, out float hx, out float hy)
    {
        hy = orthographic ? orthographicSize : distance * MathF.Tan(fieldOfView * MathF.PI / 360f);
        hx = hy * aspect;
    }

    Vector3 ToView(Vector3 world) => Vector3.Transform(world - Transform.position, Quaternion.Inverse(Transform.rotation));
    Vector3 FromView(Vector3 view) => Transform.position + Vector3.Transform(view, Transform.rotation);

    protected internal override void BecameLive() => Runtime.Current.Views.Register(this);

    protected internal override void WasCopied(Component source, CloneMap map) => registered = false;
}
