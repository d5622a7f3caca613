namespace Zorvane.Platform.Scenes;

/// <summary>Maps objects and components of a copied tree to their copies.</summary>
public sealed class CloneMap
{
    readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object source, object copy) => map[source] = copy;

    /// <summary>The copy of a reference inside the copied tree, or the reference itself when it points outside.</summary>
    public object? Remap(object? source) => source != null && map.TryGetValue(source, out var c) ? c : source;

    public T? Remap<T>(T? source) where T : class => (T?)Remap((object?)source);
}
