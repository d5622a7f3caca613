using System.Reflection;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Scenes;

/// <summary>
/// A named, tagged object of a scene with a transform and components. Templates are objects outside
/// every scene: they never receive hooks and exist only to be spawned.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    bool activeSelf;

    /// <summary>Creates an object in the scene being built, or else in the active scene; under a parent it joins the parent's scene (or template).</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent?.Scene ?? (parent == null ? Runtime.Current.Scenes.CreationTarget : null), parent?.IsTemplate ?? false, true)
    {
        if (parent != null)
        {
            Transform.AttachChildRaw(parent.Transform);
            if (Scene != null && !IsTemplate) Scene.objects.Add(this);
            return;
        }
        if (Scene != null) Scene.objects.Add(this);
    }

    internal SceneObject(string name, Scene? scene, bool template, bool active)
    {
        Name = name;
        Scene = scene;
        IsTemplate = template;
        activeSelf = active;
        Transform = new Transform(this);
    }

    /// <summary>A template: an object tree kept outside every scene, copied by spawning.</summary>
    public static SceneObject Template(string name) => new(name, null, true, true);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene? Scene { get; internal set; }
    public bool IsTemplate { get; }
    public bool IsDestroyed { get; internal set; }
    public bool ActiveSelf => activeSelf;
    public IReadOnlyList<Component> Components => components;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.SceneObject.activeSelf) return false;
            return true;
        }
    }

    internal bool IsInLoadedScene => !IsTemplate && !IsDestroyed && Scene is { IsLoaded: true };

    /// <summary>True when the object exists and has not been destroyed (the game's "is it still there" test).</summary>
    public static bool Alive(SceneObject? o) => o != null && !o.IsDestroyed;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshTree();
    }

    /// <summary>Moves this root object out of its scene so that it survives every later scene load.</summary>
    public void SurviveLoads()
    {
        if (IsTemplate || Transform.Parent != null) return;
        Runtime.Current.Scenes.MoveToPersistent(this);
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component whose fields are already set; its hooks run at once if the object is live.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.SceneObject != null) throw new InvalidOperationException("The component already belongs to an object.");
        component.SceneObject = this;
        components.Add(component);
        RefreshComponent(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public void GetAll<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) into.Add(t);
    }

    /// <summary>The first component of this type on this object or a descendant, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = Get<T>();
        if (own != null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetAllInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetAll(into);
        foreach (var child in Transform.children) child.SceneObject.GetAllInChildren(into, includeInactive);
    }

    /// <summary>Calls the named method on every behaviour of this object that has one; logs once when none has.</summary>
    public void SendByName(string method, object? argument = null)
    {
        bool found = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.destroyed) continue;
            var mi = MethodCache.Find(b.GetType(), method, argument != null);
            if (mi == null) continue;
            found = true;
            Runtime.Current.Loop.Guard(b, method, () => mi.Invoke(b, mi.GetParameters().Length == 0 ? null : new[] { argument }));
        }
        if (!found) Log.Write("SendByName: no method \"" + method + "\" on " + Name);
    }

    internal void RefreshTree()
    {
        for (int i = 0; i < components.Count; i++) RefreshComponent(components[i]);
        for (int i = 0; i < Transform.children.Count; i++) Transform.children[i].SceneObject.RefreshTree();
    }

    internal void RefreshComponent(Component c)
    {
        bool should = c.ShouldBeLive;
        if (should == c.live) return;
        c.live = should;
        if (should) c.BecameLive();
        else c.BecameDormant();
    }

    internal void OnReparented(bool wasActive)
    {
        if (wasActive != ActiveInHierarchy) RefreshTree();
    }

    public override string ToString() => Name;
}

internal static class MethodCache
{
    static readonly Dictionary<(Type, string, bool), MethodInfo?> cache = new();

    public static MethodInfo? Find(Type type, string name, bool withArgument)
    {
        lock (cache)
        {
            if (cache.TryGetValue((type, name, withArgument), out var mi)) return mi;
            mi = null;
            for (var t = type; t != null && mi == null; t = t.BaseType)
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (m.Name == name && (m.GetParameters().Length == 0 || (withArgument && m.GetParameters().Length == 1)))
                    {
                        if (mi == null || m.GetParameters().Length == (withArgument ? 1 : 0)) mi = m;
                    }
            cache[(type, name, withArgument)] = mi;
            return mi;
        }
    }
}
