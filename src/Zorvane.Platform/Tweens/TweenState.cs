/*
 * Holds the data of one tween and computes what it does to its object. After the options are read,
 * Begin must run once to fix the start and end values, then Apply runs each frame with the
 * progress. Targeting kinds interpolate between from and to, while offset kinds keep their total
 * in to and their present share in offset. Withdraw removes that share for shakes and punches
 * stopped early, and Reset clears the state before it returns to the pool.
 */
using System.Numerics;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Mathx;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Tweens;

/// <summary>
/// One running tween, pooled. Targeting tweens (to, from, colour, alpha, value) write absolute values;
/// offset tweens (by, shake, punch) add only their change since the last frame, so they combine with
/// whatever else moves the object.
/// </summary>
internal sealed class TweenState
{
    public TweenKind kind;
    public SceneObject owner = null!;
    public IColorTarget? colorTarget;
    public IAlphaTarget? alphaTarget;
    public Ease ease;
    public TweenLoop loop;
    public ValueShape shape;
    /// <summary>
    /// beginAt already includes the delay and is on the scaled or unscaled clock, as the unscaled
    /// flag says. speed stays 0 when not given; otherwise Begin works out duration from it.
    /// </summary>
    public float duration, delay, speed, beginAt;
    /// <summary>
    /// A dead tween stays in the running list until the sweep at the end of the frame's step, so
    /// that marking it is possible while the list is being walked.
    /// </summary>
    public bool unscaled, local, begun, dead;
    public string? name;

    // Axes named by the options; the others keep the value they have when the tween begins.
    public Vector4 given;
    public int givenAxes;
    /// <summary>
    /// value is written only by colour, alpha and value tweens; for other kinds it stays zero.
    /// </summary>
    public Vector4 from, to, value;
    /// <summary>
    /// What the tween adds to its object at present: a distance, a scale change or angles in
    /// degrees. Shift and Turn need it to be exact to take it back.
    /// </summary>
    public Vector3 offset;
    public int cycle;

    public string? onComplete, onUpdate;
    public SceneObject? completeTarget, updateTarget;
    public object? completeParams;
    public bool hasCompleteParams;
    public Action<float>? updateAction;
    public Action? completeAction;
    /// <summary>
    /// Set after the first unanswered callback, so a missing method is logged once per tween and
    /// not each frame.
    /// </summary>
    public bool completeReported, updateReported;

    public bool IsOffset => kind is TweenKind.MoveBy or TweenKind.RotateBy or TweenKind.ShakePosition
        or TweenKind.ShakeRotation or TweenKind.PunchScale or TweenKind.PunchRotation;

    /// <summary>
    /// A colour or alpha component can be destroyed while its owner lives on, so both are checked.
    /// A target that is no Component counts as present.
    /// </summary>
    public bool TargetGone =>
        owner.IsDestroyed
        || colorTarget is Component { IsDestroyed: true }
        || alphaTarget is Component { IsDestroyed: true };

    /// <summary>
    /// Dropping the references keeps the pool from holding scene objects alive. A new field must be
    /// cleared here or set on renting, or its value carries over into the next tween.
    /// </summary>
    public void Reset()
    {
        owner = null!;
        colorTarget = null; alphaTarget = null;
        name = null; onComplete = null; onUpdate = null;
        completeTarget = null; updateTarget = null; completeParams = null; hasCompleteParams = false;
        updateAction = null; completeAction = null;
        completeReported = false; updateReported = false;
        begun = false; dead = false; local = false; unscaled = false;
        given = default; givenAxes = 0; from = default; to = default; value = default; offset = default;
        cycle = 0; speed = 0f; delay = 0f; duration = 0f;
        loop = TweenLoop.None;
    }

    /// <summary>Reads the starting values once the delay is over, so a tween starts from where the object is then.</summary>
    public void Begin()
    {
        begun = true;
        var t = owner.Transform;
        switch (kind)
        {
            case TweenKind.MoveTo:
                from = new Vector4(local ? t.localPosition : t.position, 0f);
                to = Merge(from);
                break;
            case TweenKind.MoveFrom:
                // The present place is the end and the options give the start. An object at (2, 3,
                // 0) with x = 10 runs from (10, 3, 0) back to (2, 3, 0).
                to = new Vector4(local ? t.localPosition : t.position, 0f);
                from = Merge(to);
                break;
            case TweenKind.ScaleTo:
                from = new Vector4(t.localScale, 0f);
                to = Merge(from);
                break;
            case TweenKind.RotateTo:
                from = new Vector4(local ? t.localEulerAngles : t.eulerAngles, 0f);
                var target = Merge(from);
                // The end is stored as start plus shortest turn, so it may leave the 0 to 360
                // range: from 350 to 10 degrees becomes 350 to 370.
                to = new Vector4(
                    from.X + ShortestTurn(from.X, target.X),
                    from.Y + ShortestTurn(from.Y, target.Y),
                    from.Z + ShortestTurn(from.Z, target.Z), 0f);
                break;
            case TweenKind.ColorTo:
                from = colorTarget != null ? ToVector(colorTarget.TweenColor) : Vector4.One;
                to = Merge(from);
                break;
            case TweenKind.AlphaTo:
                from = new Vector4(alphaTarget?.Alpha ?? colorTarget?.TweenColor.a ?? 1f, 0f, 0f, 0f);
                to = Merge(from);
                break;
            case TweenKind.Value:
                break;
            default:
                // For offset kinds an axis left out becomes 0, meaning no change on it.
                to = Merge(Vector4.Zero);
                break;
        }
        // A speed overrides any given time: a move by (3, 4, 0) covers 5 units and at speed 2
        // lasts 2.5 seconds. No distance gives a duration of 0, which ends at once.
        if (speed > 0f)
        {
            float distance = IsOffset ? new Vector3(to.X, to.Y, to.Z).Length() : Vector4.Distance(from, to);
            duration = distance / speed;
        }
    }

    Vector4 Merge(Vector4 keep) => new(
        (givenAxes & 1) != 0 ? given.X : keep.X,
        (givenAxes & 2) != 0 ? given.Y : keep.Y,
        (givenAxes & 4) != 0 ? given.Z : keep.Z,
        (givenAxes & 8) != 0 ? given.W : keep.W);

    static float ShortestTurn(float fromDegrees, float toDegrees)
    {
        // The remainder keeps the sign of the difference, so both sides need a correction: 10 -
        // 350 = -340, which becomes 20. The result lies between -180 and 180.
        float d = (toDegrees - fromDegrees) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    /// <summary>Applies the tween at progress <paramref name="t"/> (0..1, before easing).</summary>
    public void Apply(float t, Rng random)
    {
        var tr = owner.Transform;
        float e = Easing.Evaluate(ease, t);
        switch (kind)
        {
            case TweenKind.MoveTo:
            case TweenKind.MoveFrom:
                var p = Xyz(Vector4.Lerp(from, to, e));
                if (local) tr.localPosition = p; else tr.position = p;
                break;
            case TweenKind.ScaleTo:
                tr.localScale = Xyz(Vector4.Lerp(from, to, e));
                break;
            case TweenKind.RotateTo:
                var q = Euler.ToQuaternion(Xyz(Vector4.Lerp(from, to, e)));
                if (local) tr.localRotation = q; else tr.rotation = q;
                break;
            case TweenKind.ColorTo:
                value = Vector4.Lerp(from, to, e);
                if (colorTarget != null) colorTarget.TweenColor = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case TweenKind.AlphaTo:
                value = Vector4.Lerp(from, to, e);
                // Without an alpha target the current colour is read back and only its alpha
                // replaced, so red, green and blue set by other code survive.
                if (alphaTarget != null) alphaTarget.Alpha = value.X;
                else if (colorTarget != null) { var c = colorTarget.TweenColor; c.a = value.X; colorTarget.TweenColor = c; }
                break;
            case TweenKind.Value:
                value = Vector4.Lerp(from, to, e);
                break;
            case TweenKind.MoveBy:
                Shift(tr, Xyz(to) * e);
                break;
            case TweenKind.RotateBy:
                Turn(tr, Xyz(to) * e);
                break;
            case TweenKind.ShakePosition:
                // Strength reaches 0 at full progress, so the last step takes back the remaining
                // shake.
                Shift(tr, Jitter(random, 1f - t));
                break;
            case TweenKind.ShakeRotation:
                Turn(tr, Jitter(random, 1f - t));
                break;
            case TweenKind.PunchScale:
                var grown = Xyz(to) * Easing.PunchCurve(t);
                tr.localScale += grown - offset;
                offset = grown;
                break;
            case TweenKind.PunchRotation:
                Turn(tr, Xyz(to) * Easing.PunchCurve(t));
                break;
        }
    }

    /// <summary>Takes back what an offset tween still adds, so a stopped shake leaves its object where it belongs.</summary>
    public void Withdraw()
    {
        // By-tweens keep the way they have covered, and a tween that has not begun has added
        // nothing. Targeting kinds end up in the last branch with a zero offset, so nothing is
        // turned.
        if (kind is TweenKind.MoveBy or TweenKind.RotateBy || !begun || owner.IsDestroyed) return;
        var tr = owner.Transform;
        if (kind == TweenKind.PunchScale) { tr.localScale -= offset; offset = default; }
        else if (kind == TweenKind.ShakePosition) Shift(tr, default);
        else Turn(tr, default);
    }

    Vector3 Jitter(Rng random, float strength)
    {
        // Each axis varies within its amount times the strength: an amount of 2 at progress 0.75
        // gives at most 0.5 either way.
        if (strength <= 0f) return default;
        return new Vector3(
            random.Range(-to.X, to.X) * strength,
            random.Range(-to.Y, to.Y) * strength,
            random.Range(-to.Z, to.Z) * strength);
    }

    void Shift(Transform tr, Vector3 next)
    {
        // Only the difference is added: going from an offset of 3 to 5 moves the object by 2 and
        // keeps movement from elsewhere.
        var delta = next - offset;
        if (local) tr.localPosition += delta; else tr.position += delta;
        offset = next;
    }

    void Turn(Transform tr, Vector3 nextDegrees)
    {
        var undo = Quaternion.Inverse(Euler.ToQuaternion(offset));
        var next = Euler.ToQuaternion(nextDegrees);
        // Multiplying on the left turns about world axes, on the right about the object's own. The
        // previous turn is undone before the next is applied, and normalising stops rounding
        // errors from building up as the result is fed back each frame.
        if (kind == TweenKind.RotateBy && !local) tr.rotation = Quaternion.Normalize(next * undo * tr.rotation);
        else tr.localRotation = Quaternion.Normalize(tr.localRotation * undo * next);
        offset = nextDegrees;
    }

    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// The component order must match the axis numbers used for r, g, b and a when options are
    /// read.
    /// </summary>
    internal static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);
}
