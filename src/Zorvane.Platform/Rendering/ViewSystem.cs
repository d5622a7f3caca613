using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Rendering;

/// <summary>
/// Cameras, renderers and animators of the live scenes. Once a frame, after the late frame ticks, every
/// renderer is tested against every camera; one that was seen and is now seen by none calls the left-view
/// hooks of the behaviours on its object, once per such change.
/// </summary>
public sealed class ViewSystem
{
    readonly Runtime rt;
    readonly List<Camera> cameras = new();
    readonly List<Renderer> renderers = new();
    readonly List<Animator> animators = new();
    readonly List<Renderer> leaving = new();
    readonly List<Behaviour> receivers = new();

    internal ViewSystem(Runtime runtime) => rt = runtime;

    /// <summary>The ride's moment as the game tells it to the drawing's effects.</summary>
    public ViewCues Cues { get; } = new();

    /// <summary>The first live camera tagged "MainCamera", else the first live camera, else none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (!c.live) continue;
                if (c.Tag == Camera.MainCameraTag) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Live cameras, in the order they went live (dormant ones are dropped at the next view test).</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Renderers as of the last view test; the desktop draws the live, visible ones.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    internal void Register(Camera camera)
    {
        if (camera.registered) return;
        camera.registered = true;
        cameras.Add(camera);
    }

    internal void Register(Renderer renderer)
    {
        if (renderer.registered) return;
        renderer.registered = true;
        renderers.Add(renderer);
    }

    internal void Register(Animator animator)
    {
        if (animator.registered) return;
        animator.registered = true;
        animators.Add(animator);
    }

    internal void AdvanceAnimators()
    {
        float scaled = rt.Clock.deltaTime, unscaled = rt.Clock.unscaledDeltaTime;
        int kept = 0;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (!a.live) { a.registered = false; continue; }
            animators[kept++] = a;
            a.Advance(a.unscaledTime ? unscaled : scaled);
        }
        animators.RemoveRange(kept, animators.Count - kept);
    }

    internal void DispatchLeftView()
    {
        Compact(cameras);
        for (int c = 0; c < cameras.Count; c++) cameras[c].PrepareView();
        int kept = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.live) { r.registered = false; r.isVisible = false; continue; }
            renderers[kept++] = r;
            bool seen = false;
            if (cameras.Count > 0)
            {
                var box = r.WorldBox;
                for (int c = 0; c < cameras.Count && !seen; c++) seen = cameras[c].SeesPrepared(in box);
            }
            if (r.isVisible && !seen) leaving.Add(r);
            r.isVisible = seen;
        }
        renderers.RemoveRange(kept, renderers.Count - kept);
        for (int i = 0; i < leaving.Count; i++) CallLeftView(leaving[i]);
        leaving.Clear();
    }

    void CallLeftView(Renderer r)
    {
        if (!r.live) return;
        var components = r.SceneObject.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { live: true } b && (b.hooks & HookMask.LeftView) != 0) receivers.Add(b);
        for (int i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            if (!b.live) continue;
            try { b.LeftView(); }
            catch (Exception ex) { rt.Loop.Report(b, nameof(Behaviour.LeftView), ex); }
        }
        receivers.Clear();
    }

    static void Compact(List<Camera> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].live) { list[i].registered = false; continue; }
            list[kept++] = list[i];
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
