using System.Numerics;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Input;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Ui;

/// <summary>
/// The live canvases and 3D texts, the sprite atlas, and taps: at step 4 of the frame, for each of the
/// frame's pointer events in order, a press on the top-most live, visible tappable widget presses its
/// button (or grabs its slider), a release on the same button clicks it, and a queued tap clicks the
/// button of the object it names.
/// </summary>
public sealed class UiSystem
{
    readonly Runtime rt;
    readonly List<Canvas> canvases = new();
    readonly List<Text3D> texts = new();
    readonly List<Widget> hitList = new();
    readonly List<Behaviour> receivers = new();
    Canvas.WidgetSlot[] sortScratch = Array.Empty<Canvas.WidgetSlot>();
    Button? pressed;
    Slider? dragged;

    internal UiSystem(Runtime runtime) => rt = runtime;

    /// <summary>Sprite names and native sizes; the game fills it from its sprite recipes.</summary>
    public SpriteAtlas Atlas { get; } = new();

    /// <summary>Live canvases in drawing order, as of the last walk.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas canvas)
    {
        if (canvas.registered) return;
        canvas.registered = true;
        canvases.Add(canvas);
    }

    internal void Register(Text3D text)
    {
        if (text.registered) return;
        text.registered = true;
        texts.Add(text);
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with every live widget of every live canvas in drawing
    /// order, and refreshes each one's <see cref="Widget.Placement"/>. Allocates nothing once the list has grown.
    /// </summary>
    public void CollectDrawList(List<Widget> into)
    {
        into.Clear();
        Compact(canvases, static c => c.IsLive, static c => c.registered = false);
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].sortOrder > c.sortOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
        for (int i = 0; i < canvases.Count; i++) canvases[i].Collect(into, ref sortScratch);
        for (int i = 0; i < into.Count; i++) into[i].Placement = into[i].Placement with { order = i };
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the live 3D texts.</summary>
    public void CollectTexts3D(List<Text3D> into)
    {
        into.Clear();
        Compact(texts, static t => t.IsLive, static t => t.registered = false);
        into.AddRange(texts);
    }

    /// <summary>The button of the top-most live, visible widget under a canvas point that has a live button.</summary>
    public Button? HitTest(Vector2 canvasPoint)
    {
        CollectDrawList(hitList);
        return HitButton(canvasPoint);
    }

    internal void DispatchClicks()
    {
        var input = rt.Input;
        var events = input.FrameEvents;
        if (events.Length == 0 && dragged == null) return;
        for (int i = 0; i < events.Length; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Tap: TapNamed(e.Name, e.ScriptLine); break;
                case PointerEventKind.Press:
                    CollectDrawList(hitList);
                    Press(e.Canvas);
                    Drag(e.Canvas);
                    break;
                case PointerEventKind.Move: Drag(e.Canvas); break;
                default:
                    CollectDrawList(hitList);
                    Drag(e.Canvas);
                    Release(e.Canvas);
                    break;
            }
        }
        if (dragged != null) Drag(input.PointerCanvas);
    }

    void Drag(Vector2 point)
    {
        if (dragged == null) return;
        if (dragged.IsLive) dragged.SetValueFromCanvasPoint(point);
        else dragged = null;
    }

    void TapNamed(string name, int scriptLine)
    {
        var target = rt.Scenes.FindByName(name);
        if (target != null) { TapObject(target); return; }
        Log.Write(scriptLine > 0
            ? "Script line " + Fmt.Int(scriptLine) + ": no active object \"" + name + "\" to tap"
            : "Tap on \"" + name + "\" ignored: no active object of that name.");
    }

    /// <summary>
    /// Clicks the button on this object as a press and release on it would (scripts and tests); a button that
    /// another tappable widget covers at its centre (an open panel, the ad card) is left alone, as a finger would.
    /// </summary>
    public void TapObject(SceneObject target)
    {
        if (!SceneObject.Alive(target)) { Log.Write("Tap ignored: the object is gone."); return; }
        var button = target.Get<Button>();
        if (button == null) { Log.Write("Tap on \"" + target.Name + "\" ignored: it has no button."); return; }
        if (!button.IsLive) { Log.Write("Tap on \"" + target.Name + "\" ignored: it is inactive or its button is disabled."); return; }
        if (CoverOf(button) is { } cover) { Log.Write("Tap on \"" + target.Name + "\" ignored: \"" + cover.Name + "\" covers it."); return; }
        Click(button);
    }

    void Press(Vector2 point)
    {
        if (pressed != null) { pressed.IsPressed = false; pressed = null; }
        var top = TopTappable(point);
        if (top == null) return;
        if (top.SceneObject.Get<Button>() is { IsLive: true } b) { pressed = b; b.IsPressed = true; }
        else if (top is Slider s) dragged = s;
    }

    void Release(Vector2 point)
    {
        dragged = null;
        var down = pressed;
        if (down == null) return;
        pressed = null;
        down.IsPressed = false;
        if (down.IsLive && HitButton(point) == down) Click(down);
    }

    SceneObject? CoverOf(Button button)
    {
        if (button.SceneObject.Get<Widget>() is not { IsLive: true } own) return null;
        CollectDrawList(hitList);
        var top = TopTappable(own.Placement.position);
        if (top == null || top == own || top.SceneObject.Get<Button>() == button) return null;
        return top.SceneObject;
    }

    Button? HitButton(Vector2 point) => TopTappable(point)?.SceneObject.Get<Button>() is { IsLive: true } b ? b : null;

    Widget? TopTappable(Vector2 point)
    {
        for (int i = hitList.Count - 1; i >= 0; i--)
        {
            var w = hitList[i];
            if (!(w.Placement.alpha > 0f) || !w.Contains(point)) continue;
            if (w.SceneObject.Get<Button>() is { IsLive: true }) return w;
            if (w is Slider { interactable: true }) return w;
        }
        return null;
    }

    void Click(Button button)
    {
        var o = button.SceneObject;
        receivers.Clear();
        o.GetAll(receivers);
        for (int i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            if (b.IsLive) rt.Loop.Guard(b, "Clicked", static x => x.Clicked());
        }
        receivers.Clear();
        if (button.clickMethod.Length == 0) return;
        var target = button.clickTarget ?? o;
        if (SceneObject.Alive(target)) target.SendByName(button.clickMethod);
    }

    static void Compact<T>(List<T> list, Func<T, bool> keep, Action<T> drop)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (!keep(item)) { drop(item); continue; }
            list[kept++] = item;
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
