namespace Zorvane.Platform.Scenes;

/// <summary>A loaded (or staged) scene: the objects built by its builder and those spawned into it.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> objects = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>True once the scene has been swapped in; objects of a staged scene get no hooks yet.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True while the scene's objects are being torn down by a scene load.</summary>
    public bool IsUnloading { get; internal set; }

    public IReadOnlyList<SceneObject> Objects => objects;
}
