using System.Numerics;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Rendering;

/// <summary>
/// Plays named states, each an authored clip, on its object and the objects below it. Advanced once per
/// frame after the tweens, on scaled time unless <see cref="unscaledTime"/> is set (a loading screen
/// animates while the game is frozen). A clip that does not loop holds its last pose when it ends.
/// </summary>
public sealed class Animator : Component
{
    public List<AnimatorState> states = new();
    /// <summary>State played when the animator first goes live; none when empty.</summary>
    public string defaultState = "";
    public bool unscaledTime;
    public float speed = 1f;

    internal bool registered;
    AnimatorState? current;
    float time;
    bool finished = true;
    bool startedDefault;
    Transform?[] targets = Array.Empty<Transform?>();
    IAlphaTarget?[] alphaTargets = Array.Empty<IAlphaTarget?>();

    public string currentStateName => current?.name ?? "";

    /// <summary>Progress through the current state's clip: 0 at its start, 1 at its end (counts on past 1 while looping).</summary>
    public float normalizedTime
    {
        get
        {
            if (current == null) return 0f;
            float length = current.clip.Length;
            return length > 0f ? time / length : 1f;
        }
    }

    public bool IsPlaying => current != null && !finished;

    public Animator AddState(string name, AnimationClip clip)
    {
        states.Add(new AnimatorState(name, clip));
        return this;
    }

    public bool HasState(string name) => Find(name) != null;

    /// <summary>Starts the named state from its beginning; an unknown name logs one line and changes nothing.</summary>
    public void Play(string stateName)
    {
        var state = Find(stateName);
        if (state == null)
        {
            Log.Write("Animator on \"" + (SceneObject?.Name ?? "") + "\" has no state \"" + stateName + "\".");
            return;
        }
        current = state;
        time = 0f;
        finished = false;
        Bind();
        Apply();
    }

    internal void Advance(float frameDelta)
    {
        if (current == null || finished) return;
        time += frameDelta * speed;
        float length = current.clip.Length;
        if (!current.clip.loop && time >= length)
        {
            time = length;
            finished = true;
        }
        Apply();
    }

    protected internal override void BecameLive()
    {
        Runtime.Current.Views.Register(this);
        if (startedDefault || defaultState.Length == 0) return;
        startedDefault = true;
        Play(defaultState);
    }

    protected internal override void WasCopied(Component source, CloneMap map)
    {
        registered = false;
        targets = Array.Empty<Transform?>();
        alphaTargets = Array.Empty<IAlphaTarget?>();
        if (current != null) Bind();
    }

    AnimatorState? Find(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (string.Equals(states[i].name, name, StringComparison.Ordinal)) return states[i];
        return null;
    }

    void Bind()
    {
        var tracks = current!.clip.Tracks;
        if (targets.Length < tracks.Count)
        {
            targets = new Transform?[tracks.Count];
            alphaTargets = new IAlphaTarget?[tracks.Count];
        }
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = track.path.Length == 0 ? Transform : Transform.Find(track.path);
            if (target == null) Log.Write("Animator on \"" + SceneObject.Name + "\": no object at \"" + track.path + "\".");
            targets[i] = target;
            alphaTargets[i] = track.property == AnimatedProperty.Alpha && target != null ? LastAlphaTarget(target.SceneObject) : null;
        }
    }

    static IAlphaTarget? LastAlphaTarget(SceneObject o)
    {
        var components = o.Components;
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is IAlphaTarget alpha && !components[i].IsDestroyed) return alpha;
        return null;
    }

    void Apply()
    {
        var tracks = current!.clip.Tracks;
        float length = current.clip.Length;
        float clipTime = current.clip.loop && length > 0f ? time % length : time;
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = targets[i];
            if (target == null) continue;
            Vector3 value = tracks[i].Evaluate(clipTime);
            switch (tracks[i].property)
            {
                case AnimatedProperty.LocalPosition: target.localPosition = value; break;
                case AnimatedProperty.LocalScale: target.localScale = value; break;
                default: if (alphaTargets[i] is { } alpha) alpha.Alpha = value.X; break;
            }
        }
    }
}
