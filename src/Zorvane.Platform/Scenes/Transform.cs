/*
 * Stores only local position, rotation and scale; world values are computed on each read by
 * walking up the parent links, so moving a parent moves its descendants at once. World setters go
 * the other way, turning the given value into a local one through the parent. A child's parent
 * link and the parent's children list describe the same edge, so the code that changes one changes
 * the other. SetParent also lets the owning SceneObject refresh its components, which the raw
 * attach and detach do not.
 */
using System.Numerics;
using Zorvane.Platform.Mathx;

namespace Zorvane.Platform.Scenes;

public enum Space { Self, World }

/// <summary>Position, rotation and scale of a scene object, and its place in the parent/child tree.</summary>
public sealed class Transform
{
    internal readonly List<Transform> children = new();
    Transform? parent;

    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public string name => SceneObject.Name;
    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Re-parents this transform; by default it keeps its world position, rotation and scale.</summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parent) return;
        // Runs before anything changes, so a refused move leaves the tree intact. A cycle would
        // make the upward walks, such as root and position, run forever.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own ancestor.");
        // World values and activity must be read while the old parent is still linked, because
        // their getters go through it.
        Vector3 wp = position; Quaternion wr = rotation; Vector3 ws = lossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (keepWorld)
        {
            // The setters now convert through the new parent. Scale has no setter, so it is
            // divided out per axis: world scale 6 under a parent scale of 2 gives local 3.
            position = wp; rotation = wr;
            var ps = parent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        // Components are refreshed only if the move changed whether the object is active in the
        // hierarchy.
        SceneObject.OnReparented(wasActive);
    }

    /// <summary>
    /// Keeps local values as they are and does not unlink an earlier parent or check for cycles, so
    /// the transform must be parentless, as in the SceneObject constructor.
    /// </summary>
    internal void AttachChildRaw(Transform newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
    }

    internal void DetachRaw()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    /// <summary>
    /// A zero divisor returns the value unchanged, which keeps infinity and NaN out of local scales
    /// and points.
    /// </summary>
    static float Div(float a, float b) => b == 0f ? a : a / b;

    public Transform root { get { var t = this; while (t.parent != null) t = t.parent; return t; } }

    /// <summary>The local-to-world matrix (row vectors, System.Numerics convention).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            // With row vectors the leftmost matrix applies first: scale, rotate, translate, then
            // the parent's matrix.
            var m = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return parent == null ? m : m * parent.LocalToWorld;
        }
    }

    public Vector3 position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parent == null ? localRotation : parent.rotation * localRotation;
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles { get => Euler.FromQuaternion(rotation); set => rotation = Euler.ToQuaternion(value); }
    public Vector3 localEulerAngles { get => Euler.FromQuaternion(localRotation); set => localRotation = Euler.ToQuaternion(value); }

    /// <summary>
    /// Multiplies axis by axis; rotation between levels plays no part.
    /// </summary>
    public Vector3 lossyScale => parent == null ? localScale : localScale * parent.lossyScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Axes.Up, rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        // With scale 2 and position (5,0,0), local (1,0,0) becomes (7,0,0) before the parent
        // applies its own step.
        var p = Vector3.Transform(local * localScale, localRotation) + localPosition;
        return parent == null ? p : parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes the outermost ancestor first, then this level in reverse order: 7 less 5 is 2,
        // divided by scale 2 is 1.
        var p = parent == null ? world : parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation));
        return new Vector3(Div(p.X, localScale.X), Div(p.Y, localScale.Y), Div(p.Z, localScale.Z));
    }

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        // The delta is rotated but not scaled, so its length is in world units in both modes.
        if (space == Space.Self) position += Vector3.Transform(delta, rotation);
        else position += delta;
    }

    public void Translate(float x, float y, float z, Space space = Space.Self) => Translate(new Vector3(x, y, z), space);

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = Euler.ToQuaternion(eulerDegrees);
        // Multiplying on the right turns about the object's own axes, on the left about the
        // world's. Normalizing stops rounding error from building up over repeated turns.
        if (space == Space.Self) localRotation = Quaternion.Normalize(localRotation * q);
        else rotation = Quaternion.Normalize(q * rotation);
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    /// <summary>Finds a descendant by name (a "/"-separated path walks the tree level by level).</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first child with the name at each level and does not backtrack, so a
            // single name matches direct children only.
            for (int i = 0; i < t.children.Count; i++)
                if (t.children[i].SceneObject.Name == part) { next = t.children[i]; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }
}
