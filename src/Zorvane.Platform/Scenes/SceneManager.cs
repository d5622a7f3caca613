using System.Numerics;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Scenes;

/// <summary>
/// Scenes by name, their loading and swapping, the persistent scene of objects that survive loads,
/// and the lookups the game uses (by name, by behaviour class, find-or-create singletons, spawning).
/// </summary>
public sealed class SceneManager
{
    readonly Dictionary<string, StepwiseBuilder> builders = new();
    readonly Scene persistent = new("(persistent)") { IsLoaded = true };
    readonly Runtime runtime;
    Scene active;
    Scene? building;
    string? pendingSyncLoad;
    SceneLoadOperation? pendingAsync;

    /// <summary>A builder in steps: the scene, and how many steps the builder yields (each step is one frame of an asynchronous load).</summary>
    readonly record struct StepwiseBuilder(Func<Scene, IEnumerable<string>> Steps, int Count);

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        active = new Scene("(empty)") { IsLoaded = true };
    }

    public Scene ActiveScene => active;

    /// <summary>Objects of the active scene and of the survivors, templates not counted.</summary>
    public int LiveObjectCount => active.objects.Count + persistent.objects.Count;
    public string ActiveSceneName => active.Name;
    public bool IsLoadPending => pendingSyncLoad != null || pendingAsync != null;
    internal Scene CreationTarget => building ?? active;
    internal Scene Persistent => persistent;

    public void Register(string name, Action<Scene> builder) => builders[name] = new(scene => OneStep(builder, scene), 1);

    /// <summary>
    /// A scene built in <paramref name="steps"/> steps: the builder yields once after each. An asynchronous load
    /// runs one step a frame, so no frame carries the whole build and the progress tells the work done; other
    /// loads run every step at once.
    /// </summary>
    public void RegisterInSteps(string name, int steps, Func<Scene, IEnumerable<string>> builder) =>
        builders[name] = new(builder, Math.Max(1, steps));

    static IEnumerable<string> OneStep(Action<Scene> builder, Scene scene)
    {
        builder(scene);
        yield return "built";
    }
    public bool IsRegistered(string name) => builders.ContainsKey(name);
    public IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>Replaces the active scene at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name)) { Log.Write("Scene \"" + name + "\" is not registered"); return; }
        pendingSyncLoad = name;
    }

    /// <summary>Starts building the scene over the coming frames; it swaps in when ready (and allowed).</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!builders.ContainsKey(name)) { Log.Write("Scene \"" + name + "\" is not registered"); return null; }
        pendingAsync = new SceneLoadOperation(name);
        return pendingAsync;
    }

    /// <summary>Builds and swaps in a scene at once; for hosts and test fixtures, outside the frame loop.</summary>
    public void LoadNow(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException("Scene \"" + name + "\" is not registered");
        Swap(Build(name));
    }

    /// <summary>Step 1 of the frame: advance an asynchronous load by one builder step, or swap it in once built (and allowed).</summary>
    internal void AdvanceAsyncLoad()
    {
        var op = pendingAsync;
        if (op == null) return;
        op.framesElapsed++;
        if (op.staged == null)
        {
            var builder = builders[op.SceneName];
            if (op.building == null)
            {
                op.building = new Scene(op.SceneName);
                op.steps = builder.Steps(op.building).GetEnumerator();
            }
            bool more = InScene(op.building, op.steps!.MoveNext);
            if (more)
            {
                op.stepsDone++;
                op.progress = MathF.Min(0.85f, 0.9f * op.stepsDone / builder.Count);
                return;
            }
            op.steps.Dispose();
            op.staged = op.building;
            op.progress = 0.9f;
            return;
        }
        if (!op.allowSceneActivation) return;
        pendingAsync = null;
        Swap(op.staged);
        op.progress = 1f;
        op.isDone = true;
    }

    /// <summary>Step 11 of the frame: a synchronous load requested during the frame swaps in now.</summary>
    internal void ApplySyncLoad()
    {
        if (pendingSyncLoad == null) return;
        var name = pendingSyncLoad;
        pendingSyncLoad = null;
        Swap(Build(name));
    }

    Scene Build(string name)
    {
        var scene = new Scene(name);
        using var steps = builders[name].Steps(scene).GetEnumerator();
        while (InScene(scene, steps.MoveNext)) { }
        return scene;
    }

    // Objects created while a step runs belong to the scene being built; between steps, to the live one.
    bool InScene(Scene scene, Func<bool> step)
    {
        var previous = building;
        building = scene;
        try { return step(); }
        finally { building = previous; }
    }

    void Swap(Scene next)
    {
        var old = active;
        old.IsUnloading = true;
        // A root takes its children with it, and a child re-parented after its creation may sit before its
        // root in the list, so the roots are gathered before any is destroyed.
        var oldRoots = new List<SceneObject>();
        foreach (var o in old.objects) if (o.Transform.Parent == null) oldRoots.Add(o);
        for (int i = oldRoots.Count - 1; i >= 0; i--)
            if (!oldRoots[i].IsDestroyed) runtime.DestroyImmediate(oldRoots[i]);
        old.objects.Clear();
        old.IsLoaded = false;
        active = next;
        next.IsLoaded = true;
        var roots = new List<SceneObject>();
        foreach (var o in next.objects) if (o.Transform.Parent == null) roots.Add(o);
        foreach (var o in roots) if (!o.IsDestroyed) o.RefreshTree();
        runtime.Loop.NotifySceneLoaded(next);
    }

    internal void MoveToPersistent(SceneObject root)
    {
        if (root.Scene == persistent) return;
        var list = new List<SceneObject>();
        Collect(root, list);
        foreach (var o in list)
        {
            o.Scene?.objects.Remove(o);
            o.Scene = persistent;
            persistent.objects.Add(o);
        }
    }

    static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var c in o.Transform.children) Collect(c.SceneObject, into);
    }

    internal void Forget(SceneObject o) => o.Scene?.objects.Remove(o);

    /// <summary>The first active object with this exact name, in the active scene and then among survivors.</summary>
    public SceneObject? FindByName(string name)
    {
        var found = FindIn(active, name);
        return found ?? FindIn(persistent, name);
    }

    static SceneObject? FindIn(Scene scene, string name)
    {
        var list = scene.objects;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    /// <summary>The first live component of this class, in the active scene and then among survivors.</summary>
    public T? FindFirst<T>() where T : class => FindFirstIn<T>(active) ?? FindFirstIn<T>(persistent);

    static T? FindFirstIn<T>(Scene scene) where T : class
    {
        var list = scene.objects;
        for (int i = 0; i < list.Count; i++)
        {
            var comps = list[i].components;
            for (int j = 0; j < comps.Count; j++)
                if (comps[j] is T t && comps[j].live) return t;
        }
        return null;
    }

    public void FindAll<T>(List<T> into) where T : class
    {
        foreach (var scene in new[] { active, persistent })
            foreach (var o in scene.objects)
                foreach (var c in o.components)
                    if (c is T t && c.live) into.Add(t);
    }

    /// <summary>
    /// The live instance of a singleton behaviour if a loaded scene has one; otherwise one created on a new
    /// object that survives scene loads, so it lives as long as the process and its start hook runs once.
    /// </summary>
    public T FindOrCreate<T>(string objectName) where T : Behaviour, new()
    {
        var existing = FindFirst<T>();
        if (existing != null) return existing;
        var host = new SceneObject(objectName, persistent, false, true);
        persistent.objects.Add(host);
        return host.Add<T>();
    }

    public SceneObject Spawn(SceneObject template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (template.IsDestroyed) throw new InvalidOperationException("Cannot spawn a destroyed object: " + template.Name);
        var scene = parent?.SceneObject.Scene ?? CreationTarget;
        var copy = Cloner.Copy(template, scene, asTemplate: false);
        var all = new List<SceneObject>();
        Collect(copy, all);
        scene.objects.AddRange(all);
        if (position.HasValue) copy.Transform.localPosition = position.Value;
        if (rotation.HasValue) copy.Transform.localRotation = rotation.Value;
        if (parent != null) copy.Transform.AttachChildRaw(parent);
        if (position.HasValue && parent != null) copy.Transform.position = position.Value;
        copy.RefreshTree();
        return copy;
    }

    /// <summary>A detached template copy of any object (for builders that derive one template from another).</summary>
    public SceneObject CopyAsTemplate(SceneObject source) => Cloner.Copy(source, null, asTemplate: true);
}
