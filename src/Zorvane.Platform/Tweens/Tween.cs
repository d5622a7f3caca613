using System.Numerics;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Tweens;

/// <summary>
/// Starting and stopping tweens, from option tables of string keys or from typed calls. Table keys:
/// "time" (seconds, default 1), "delay", "speed" (units per second instead of a time), "easetype" (default
/// easeOutExpo), "looptype" ("none", "loop", "pingPong"), "name", "ignoretimescale", "isLocal";
/// targets "position", "rotation" (degrees), "scale", "amount", "x", "y", "z", "color", "r", "g", "b", "a",
/// "alpha", "from", "to"; callbacks by method name "oncomplete", "oncompletetarget", "oncompleteparams",
/// "onupdate", "onupdatetarget" (the target defaults to the tweened object, and every behaviour on it with
/// the method is called). A looping tween calls its completion callback at the end of every cycle.
/// </summary>
public static class Tween
{
    static TweenSystem System => Runtime.Current.Tweens;

    // ---- option tables ----
    public static void MoveTo(SceneObject target, TweenArgs args) => Start(TweenKind.MoveTo, target, args);
    public static void MoveFrom(SceneObject target, TweenArgs args) => Start(TweenKind.MoveFrom, target, args);
    public static void MoveBy(SceneObject target, TweenArgs args) => Start(TweenKind.MoveBy, target, args);
    public static void ScaleTo(SceneObject target, TweenArgs args) => Start(TweenKind.ScaleTo, target, args);
    public static void RotateTo(SceneObject target, TweenArgs args) => Start(TweenKind.RotateTo, target, args);
    public static void RotateBy(SceneObject target, TweenArgs args) => Start(TweenKind.RotateBy, target, args);
    public static void ColorTo(SceneObject target, TweenArgs args) => Start(TweenKind.ColorTo, target, args);
    public static void AlphaTo(SceneObject target, TweenArgs args) => Start(TweenKind.AlphaTo, target, args);
    public static void ValueTo(SceneObject target, TweenArgs args) => Start(TweenKind.Value, target, args);
    public static void ShakePosition(SceneObject target, TweenArgs args) => Start(TweenKind.ShakePosition, target, args);
    public static void ShakeRotation(SceneObject target, TweenArgs args) => Start(TweenKind.ShakeRotation, target, args);
    public static void PunchScale(SceneObject target, TweenArgs args) => Start(TweenKind.PunchScale, target, args);
    public static void PunchRotation(SceneObject target, TweenArgs args) => Start(TweenKind.PunchRotation, target, args);

    // ---- typed calls ----
    public static void MoveTo(SceneObject target, Vector3 position, float time, Ease ease = Easing.Default, float delay = 0f, bool local = false) =>
        Start(TweenKind.MoveTo, target, new Vector4(position, 0f), 7, time, ease, delay, local);

    public static void MoveBy(SceneObject target, Vector3 amount, float time, Ease ease = Easing.Default, float delay = 0f, bool local = false) =>
        Start(TweenKind.MoveBy, target, new Vector4(amount, 0f), 7, time, ease, delay, local);

    public static void ScaleTo(SceneObject target, Vector3 scale, float time, Ease ease = Easing.Default, float delay = 0f) =>
        Start(TweenKind.ScaleTo, target, new Vector4(scale, 0f), 7, time, ease, delay, false);

    /// <summary>Turns to the Euler angles in degrees, each axis the short way round.</summary>
    public static void RotateTo(SceneObject target, Vector3 eulerDegrees, float time, Ease ease = Easing.Default, float delay = 0f, bool local = false) =>
        Start(TweenKind.RotateTo, target, new Vector4(eulerDegrees, 0f), 7, time, ease, delay, local);

    public static void RotateBy(SceneObject target, Vector3 eulerDegrees, float time, Ease ease = Easing.Default, float delay = 0f, bool local = false) =>
        Start(TweenKind.RotateBy, target, new Vector4(eulerDegrees, 0f), 7, time, ease, delay, local);

    /// <summary>Tweens the colour of the first thing with a colour on the object or below it.</summary>
    public static void ColorTo(SceneObject target, Color color, float time, Ease ease = Easing.Default, float delay = 0f) =>
        Start(TweenKind.ColorTo, target, TweenState.ToVector(color), 15, time, ease, delay, false);

    public static void ColorTo(IColorTarget target, Color color, float time, Ease ease = Easing.Default, float delay = 0f)
    {
        var s = System.Rent(TweenKind.ColorTo, OwnerOf(target));
        if (s == null) return;
        s.colorTarget = target;
        Launch(s, TweenState.ToVector(color), 15, time, ease, delay, false);
    }

    /// <summary>Fades the first alpha on the object or below it (or, failing that, the alpha of its colour).</summary>
    public static void AlphaTo(SceneObject target, float alpha, float time, Ease ease = Easing.Default, float delay = 0f) =>
        Start(TweenKind.AlphaTo, target, new Vector4(alpha, 0f, 0f, 0f), 1, time, ease, delay, false);

    public static void AlphaTo(IAlphaTarget target, float alpha, float time, Ease ease = Easing.Default, float delay = 0f)
    {
        var s = System.Rent(TweenKind.AlphaTo, OwnerOf(target));
        if (s == null) return;
        s.alphaTarget = target;
        Launch(s, new Vector4(alpha, 0f, 0f, 0f), 1, time, ease, delay, false);
    }

    /// <summary>Runs a number from one value to another, handing each step to <paramref name="onUpdate"/>; the tween lives as long as its object.</summary>
    public static void ValueTo(SceneObject owner, float from, float to, float time, Action<float> onUpdate,
        Ease ease = Easing.Default, float delay = 0f, Action? onComplete = null)
    {
        var s = System.Rent(TweenKind.Value, owner);
        if (s == null) return;
        s.shape = ValueShape.Number;
        s.from = new Vector4(from, 0f, 0f, 0f);
        s.to = new Vector4(to, 0f, 0f, 0f);
        s.updateAction = onUpdate;
        s.completeAction = onComplete;
        Launch(s, default, 0, time, ease, delay, false);
    }

    /// <summary>Shakes the position by up to the amount on each axis, calming down to rest over the time.</summary>
    public static void ShakePosition(SceneObject target, Vector3 amount, float time, float delay = 0f) =>
        Start(TweenKind.ShakePosition, target, new Vector4(amount, 0f), 7, time, Ease.Linear, delay, false);

    /// <summary>Shakes the rotation by up to the amount in degrees on each axis.</summary>
    public static void ShakeRotation(SceneObject target, Vector3 amountDegrees, float time, float delay = 0f) =>
        Start(TweenKind.ShakeRotation, target, new Vector4(amountDegrees, 0f), 7, time, Ease.Linear, delay, false);

    /// <summary>A springy pulse of the scale by the amount, back to the scale it had.</summary>
    public static void PunchScale(SceneObject target, Vector3 amount, float time, float delay = 0f) =>
        Start(TweenKind.PunchScale, target, new Vector4(amount, 0f), 7, time, Ease.Linear, delay, false);

    /// <summary>A springy swing of the rotation by the amount in degrees, back to the rotation it had.</summary>
    public static void PunchRotation(SceneObject target, Vector3 amountDegrees, float time, float delay = 0f) =>
        Start(TweenKind.PunchRotation, target, new Vector4(amountDegrees, 0f), 7, time, Ease.Linear, delay, false);

    // ---- stopping ----
    public static void Stop(SceneObject target) => System.Stop(target);
    public static void StopByName(string name) => System.StopByName(name);
    public static void StopAll() => System.StopAll();
    public static int RunningOn(SceneObject target) => System.RunningOn(target);

    static void Start(TweenKind kind, SceneObject target, TweenArgs args)
    {
        var s = System.Rent(kind, target);
        if (s == null) return;
        FindTargets(s);
        if (args == null || !TweenOptions.Read(s, args))
        {
            if (args == null) Log.Write("Tween: " + TweenOptions.Describe(kind) + " tween without options; not started");
            System.Discard(s);
            return;
        }
        System.Launch(s);
    }

    static void Start(TweenKind kind, SceneObject target, Vector4 given, int axes, float time, Ease ease, float delay, bool local)
    {
        var s = System.Rent(kind, target);
        if (s == null) return;
        FindTargets(s);
        Launch(s, given, axes, time, ease, delay, local);
    }

    static void Launch(TweenState s, Vector4 given, int axes, float time, Ease ease, float delay, bool local)
    {
        s.given = given;
        s.givenAxes = axes;
        s.duration = float.IsFinite(time) && time > 0f ? time : 0f;
        s.delay = float.IsFinite(delay) && delay > 0f ? delay : 0f;
        s.ease = ease;
        s.local = local;
        System.Launch(s);
    }

    static void FindTargets(TweenState s)
    {
        if (s.kind is not (TweenKind.ColorTo or TweenKind.AlphaTo)) return;
        if (s.kind == TweenKind.AlphaTo) s.alphaTarget = s.owner.GetInChildren<IAlphaTarget>(includeInactive: true);
        if (s.alphaTarget == null) s.colorTarget = s.owner.GetInChildren<IColorTarget>(includeInactive: true);
        if (s.alphaTarget == null && s.colorTarget == null)
            Log.Write("Tween: \"" + s.owner.Name + "\" has nothing with a colour for a " + TweenOptions.Describe(s.kind) + " tween; it only keeps time");
    }

    static SceneObject? OwnerOf(object target) => target is Component c ? c.SceneObject : null;
}
