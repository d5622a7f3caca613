using System.Numerics;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Rendering;

/// <summary>
/// Something drawn: a mesh (by recipe name, resolved by the desktop) with materials, inside a local box
/// that the view test uses. The desktop draws live renderers that some camera sees.
/// </summary>
public sealed class Renderer : Component
{
    public string meshName = "";
    public List<Material> materials = new();
    /// <summary>Centre and size of the mesh's box in local space.</summary>
    public Vector3 boundsCenter;
    public Vector3 boundsSize = Vector3.One;

    internal bool registered;

    /// <summary>Seen by at least one camera at the last view test (step 9 of the frame).</summary>
    public bool isVisible { get; internal set; }

    /// <summary>The first material; one is created when there is none, so callers can always set it.</summary>
    public Material material
    {
        get
        {
            if (materials.Count == 0) materials.Add(new Material());
            return materials[0];
        }
        set
        {
            if (materials.Count == 0) materials.Add(value);
            else materials[0] = value;
        }
    }

    /// <summary>The mesh's box in world space.</summary>
    public OrientedBox WorldBox
    {
        get
        {
            var t = Transform;
            var turn = Matrix4x4.CreateFromQuaternion(t.rotation);
            return new OrientedBox
            {
                Center = t.TransformPoint(boundsCenter),
                AxisX = new Vector3(turn.M11, turn.M12, turn.M13),
                AxisY = new Vector3(turn.M21, turn.M22, turn.M23),
                AxisZ = new Vector3(turn.M31, turn.M32, turn.M33),
                Half = Vector3.Abs(boundsSize * t.lossyScale) * 0.5f,
            };
        }
    }

    protected internal override void BecameLive() => Runtime.Current.Views.Register(this);

    // Leaving the drawn set by being disabled or deactivated is not leaving the view: no hook.
    protected internal override void BecameDormant() => isVisible = false;

    protected internal override void WasCopied(Component source, CloneMap map)
    {
        registered = false;
        isVisible = false;
        for (int i = 0; i < materials.Count; i++) materials[i] = materials[i].Copy();
    }
}
