namespace Zorvane.Platform.Scenes;

/// <summary>
/// Anything attached to a scene object. A component is "live" while its object is in a loaded scene,
/// active in the hierarchy, not a template, and the component is enabled; subsystems (physics, views,
/// UI, audio) track only live components.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    internal bool live;
    internal bool destroyed;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;
    public bool IsLive => live;
    public bool IsDestroyed => destroyed;

    public bool Enabled
    {
        get => enabled;
        set { if (enabled == value) return; enabled = value; SceneObject?.RefreshComponent(this); }
    }

    internal bool ShouldBeLive => enabled && !destroyed && SceneObject.IsInLoadedScene && SceneObject.ActiveInHierarchy;

    /// <summary>Called when the component becomes live (its object activated, or itself enabled).</summary>
    protected internal virtual void BecameLive() { }

    /// <summary>Called when the component stops being live (deactivated, disabled, or about to be destroyed).</summary>
    protected internal virtual void BecameDormant() { }

    /// <summary>Called once when the component is destroyed, after it went dormant.</summary>
    protected internal virtual void WasDestroyed() { }

    /// <summary>
    /// Called on a fresh copy after a spawn has copied every field and remapped references inside the
    /// copied tree; override to deep-copy data the copy must not share with its source.
    /// </summary>
    protected internal virtual void WasCopied(Component source, CloneMap map) { }

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c.live = false;
        c.destroyed = false;
        c.SceneObject = null!;
        return c;
    }
}
