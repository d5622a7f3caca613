namespace Zorvane.Platform.Scenes;

/// <summary>An asynchronous scene load: progress in [0, 1] reported every frame, done once swapped in.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }

    /// <summary>While false, the built scene waits at progress 0.9 instead of swapping in.</summary>
    public bool allowSceneActivation { get; set; } = true;

    internal Scene? staged, building;
    internal IEnumerator<string>? steps;
    internal int framesElapsed, stepsDone;
}
