/*
 * Turns the loosely typed entries of an option table into fields of a TweenState. Read looks each
 * key up by name, checks it against a bit mask of the options the tween's kind allows, and passes
 * the value to a small converter for its type. A converter that refuses a value logs it and leaves
 * the field as it was, so the defaults set when the state was rented stay in force. Only a value
 * tween can fail as a whole, when its two ends do not match.
 */
using System.Numerics;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Tweens;

/// <summary>Reads an option table into a tween; a key that is unknown, misplaced or badly typed logs one line and is skipped.</summary>
internal static class TweenOptions
{
    /// <summary>
    /// Member names are the option keys, matched without regard to case, and member values are bit
    /// positions in a long. Renaming one changes the accepted key, and there is room for 64 at
    /// most.
    /// </summary>
    enum Opt
    {
        Time, Delay, Speed, EaseType, LoopType, Name, IgnoreTimeScale, IsLocal,
        Position, Rotation, Scale, Amount, X, Y, Z, Color, R, G, B, A, Alpha, From, To,
        OnComplete, OnCompleteTarget, OnCompleteParams, OnUpdate, OnUpdateTarget,
    }

    static readonly Dictionary<string, Opt> byName = BuildNames();

    static Dictionary<string, Opt> BuildNames()
    {
        var names = new Dictionary<string, Opt>(StringComparer.OrdinalIgnoreCase);
        foreach (var o in Enum.GetValues<Opt>()) names[o.ToString()] = o;
        return names;
    }

    static long Bits(params Opt[] opts)
    {
        // Each option sets the bit of its own number: Time is 0 and gives 1, Delay is 1 and gives
        // 2, so both together give 3.
        long bits = 0;
        foreach (var o in opts) bits |= 1L << (int)o;
        return bits;
    }

    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay above Eased, which would
    /// otherwise take in a zero.
    /// </summary>
    static readonly long Common = Bits(Opt.Time, Opt.Delay, Opt.LoopType, Opt.Name, Opt.IgnoreTimeScale,
        Opt.OnComplete, Opt.OnCompleteTarget, Opt.OnCompleteParams, Opt.OnUpdate, Opt.OnUpdateTarget);
    static readonly long Eased = Common | Bits(Opt.EaseType, Opt.Speed);
    static readonly long Axes = Bits(Opt.X, Opt.Y, Opt.Z);

    /// <summary>
    /// Shakes and punches get Common without EaseType and Speed, because Apply drives them by raw
    /// progress and not by the eased value. The last arm covers ShakeRotation and both punches,
    /// which take no IsLocal.
    /// </summary>
    static long Allowed(TweenKind kind) => kind switch
    {
        TweenKind.MoveTo or TweenKind.MoveFrom => Eased | Axes | Bits(Opt.Position, Opt.IsLocal),
        TweenKind.MoveBy or TweenKind.RotateBy => Eased | Axes | Bits(Opt.Amount, Opt.IsLocal),
        TweenKind.ScaleTo => Eased | Axes | Bits(Opt.Scale),
        TweenKind.RotateTo => Eased | Axes | Bits(Opt.Rotation, Opt.IsLocal),
        TweenKind.ColorTo => Eased | Bits(Opt.Color, Opt.R, Opt.G, Opt.B, Opt.A, Opt.Alpha),
        TweenKind.AlphaTo => Eased | Bits(Opt.Alpha),
        TweenKind.Value => Eased | Bits(Opt.From, Opt.To),
        TweenKind.ShakePosition => Common | Axes | Bits(Opt.Amount, Opt.IsLocal),
        _ => Common | Axes | Bits(Opt.Amount),
    };

    public static string Describe(TweenKind kind) => kind switch
    {
        TweenKind.MoveTo or TweenKind.MoveFrom or TweenKind.MoveBy => "move",
        TweenKind.ScaleTo => "scale",
        TweenKind.RotateTo or TweenKind.RotateBy => "rotate",
        TweenKind.ColorTo => "colour",
        TweenKind.AlphaTo => "alpha",
        TweenKind.Value => "value",
        TweenKind.ShakePosition or TweenKind.ShakeRotation => "shake",
        _ => "punch",
    };

    /// <summary>Fills the tween from the table; false when the tween cannot run at all.</summary>
    public static bool Read(TweenState s, TweenArgs args)
    {
        long allowed = Allowed(s.kind);
        object? from = null, to = null;
        // Entries apply in table order, so a later one overwrites the axes it shares with an
        // earlier one: position followed by x keeps the given x, while x followed by position
        // loses it.
        foreach (var (key, value) in args)
        {
            if (!byName.TryGetValue(key, out var opt)) { Log.Write("Tween: unknown option \"" + key + "\"; ignored"); continue; }
            if ((allowed & (1L << (int)opt)) == 0)
            {
                Log.Write("Tween: option \"" + key + "\" does not apply to a " + Describe(s.kind) + " tween; ignored");
                continue;
            }
            switch (opt)
            {
                case Opt.Time: if (Duration(key, value) is float time) s.duration = time; break;
                case Opt.Delay: if (Duration(key, value) is float delay) s.delay = delay; break;
                case Opt.Speed:
                    // Duration lets 0 through, so zero needs its own message here. A refused value
                    // comes back as null, which fails both comparisons and is not logged twice.
                    var speed = Duration(key, value);
                    if (speed > 0f) s.speed = speed.Value;
                    else if (speed == 0f) Log.Write("Tween: option \"speed\" must be above 0; ignored");
                    break;
                case Opt.EaseType: ReadEase(s, value); break;
                case Opt.LoopType: ReadLoop(s, value); break;
                case Opt.Name: if (Text(key, value) is string name) s.name = name; break;
                case Opt.IgnoreTimeScale: if (Flag(key, value) is bool unscaled) s.unscaled = unscaled; break;
                case Opt.IsLocal: if (Flag(key, value) is bool local) s.local = local; break;
                case Opt.Position:
                case Opt.Rotation:
                case Opt.Scale:
                case Opt.Amount:
                    // W is carried over and only bits 1, 2 and 4 are set, since these options name
                    // three axes.
                    if (Vector(opt, key, value) is Vector3 v) { s.given = new Vector4(v, s.given.W); s.givenAxes |= 7; }
                    break;
                case Opt.X: Axis(s, key, value, 0); break;
                case Opt.Y: Axis(s, key, value, 1); break;
                case Opt.Z: Axis(s, key, value, 2); break;
                case Opt.R: Axis(s, key, value, 0); break;
                case Opt.G: Axis(s, key, value, 1); break;
                case Opt.B: Axis(s, key, value, 2); break;
                case Opt.A: Axis(s, key, value, 3); break;
                // An alpha tween keeps its single number in X, while a colour tween holds alpha in
                // W, the same slot as "a".
                case Opt.Alpha: Axis(s, key, value, s.kind == TweenKind.AlphaTo ? 0 : 3); break;
                case Opt.Color:
                    if (value is Color c) { s.given = TweenState.ToVector(c); s.givenAxes = 15; }
                    else if (value is Vector4 v4) { s.given = v4; s.givenAxes = 15; }
                    else WrongType(key, "a colour", value);
                    break;
                // Both ends are held back until the loop is over, because their types can only be
                // compared once both are known.
                case Opt.From: from = value; break;
                case Opt.To: to = value; break;
                case Opt.OnComplete: if (Text(key, value) is string complete) s.onComplete = complete; break;
                case Opt.OnUpdate: if (Text(key, value) is string update) s.onUpdate = update; break;
                case Opt.OnCompleteTarget: if (Target(key, value) is SceneObject ct) s.completeTarget = ct; break;
                case Opt.OnUpdateTarget: if (Target(key, value) is SceneObject ut) s.updateTarget = ut; break;
                // Null is accepted here; the flag records that the option was given, whatever its
                // value.
                case Opt.OnCompleteParams: s.completeParams = value; s.hasCompleteParams = true; break;
            }
        }
        return s.kind != TweenKind.Value || ReadRange(s, from, to);
    }

    static bool ReadRange(TweenState s, object? from, object? to)
    {
        // Numbers of different types may be mixed: an int 0 and a double 1.5 both become floats. A
        // 3D vector paired with a 4D one, or an end left out, matches no branch and reaches the
        // log line.
        if (Number(from) is float a && Number(to) is float b)
        {
            s.shape = ValueShape.Number; s.from = new Vector4(a, 0f, 0f, 0f); s.to = new Vector4(b, 0f, 0f, 0f);
        }
        else if (from is Vector3 a3 && to is Vector3 b3)
        {
            s.shape = ValueShape.Vector3; s.from = new Vector4(a3, 0f); s.to = new Vector4(b3, 0f);
        }
        else if (from is Vector4 a4 && to is Vector4 b4)
        {
            s.shape = ValueShape.Vector4; s.from = a4; s.to = b4;
        }
        else
        {
            Log.Write("Tween: a value tween needs \"from\" and \"to\" of one kind (numbers, 3D or 4D vectors); not started");
            return false;
        }
        return true;
    }

    static void ReadEase(TweenState s, object? value)
    {
        if (value is Ease e) s.ease = e;
        else if (value is string name)
        {
            if (Easing.TryParse(name, out var parsed)) s.ease = parsed;
            else Log.Write("Tween: unknown easing \"" + name + "\"; ignored");
        }
        else WrongType("easetype", "an easing name", value);
    }

    static void ReadLoop(TweenState s, object? value)
    {
        if (value is TweenLoop l) s.loop = l;
        else if (value is string name)
        {
            // Enum.TryParse also accepts digits and comma lists, so IsDefined is needed: "7"
            // parses but is refused, and "Loop,PingPong" combines to 3, which is no member. "1"
            // passes as Loop.
            if (Enum.TryParse<TweenLoop>(name.Trim(), true, out var parsed) && Enum.IsDefined(parsed)) s.loop = parsed;
            else Log.Write("Tween: unknown loop type \"" + name + "\"; ignored");
        }
        else WrongType("looptype", "a loop type name", value);
    }

    static void Axis(TweenState s, string key, object? value, int axis)
    {
        if (Number(value) is not float f) { WrongType(key, "a number", value); return; }
        switch (axis)
        {
            case 0: s.given.X = f; break;
            case 1: s.given.Y = f; break;
            case 2: s.given.Z = f; break;
            default: s.given.W = f; break;
        }
        // Records which components were given, as 1, 2, 4 and 8 for X to W; x and z together make
        // 5. Merge reads this mask, so a given 0 still differs from an axis left out.
        s.givenAxes |= 1 << axis;
    }

    static Vector3? Vector(Opt opt, string key, object? value)
    {
        if (value is Vector3 v) return v;
        // An object can stand in for a vector. Its transform is read once, now, so the tween does
        // not follow the object if it moves later.
        var t = value switch { Transform tr => tr, SceneObject so => so.Transform, Component c => c.Transform, _ => null };
        // Amount is a change and not a place, so an object cannot supply it. That leaves only
        // Scale for the last arm.
        if (t != null && opt != Opt.Amount)
            return opt switch { Opt.Position => t.position, Opt.Rotation => t.eulerAngles, _ => t.localScale };
        WrongType(key, opt == Opt.Amount ? "a 3D vector" : "a 3D vector or an object", value);
        return null;
    }

    static float? Duration(string key, object? value)
    {
        if (Number(value) is not float f) { WrongType(key, "a number", value); return null; }
        // Zero is allowed and makes a tween finish on its first step. The finite test also catches
        // overflow: a double of 1e300 becomes infinity as a float.
        if (float.IsFinite(f) && f >= 0f) return f;
        Log.Write("Tween: option \"" + key + "\" must be a finite number of 0 or more; ignored");
        return null;
    }

    /// <summary>
    /// Types not listed, strings such as "5" and null all give null; nothing is logged here, so the
    /// caller decides what that means.
    /// </summary>
    internal static float? Number(object? value) => value switch
    {
        float f => f,
        int i => i,
        double d => (float)d,
        long l => l,
        short sh => sh,
        byte b => b,
        uint u => u,
        decimal m => (float)m,
        _ => null,
    };

    static string? Text(string key, object? value)
    {
        if (value is string s && s.Length > 0) return s;
        WrongType(key, "a name", value);
        return null;
    }

    static bool? Flag(string key, object? value)
    {
        // Only a real bool counts; the number 1 and the string "true" are refused.
        if (value is bool b) return b;
        WrongType(key, "true or false", value);
        return null;
    }

    static SceneObject? Target(string key, object? value)
    {
        // A component stands for the object it sits on. After a refused value the target stays
        // null, and the callback goes to the tween's owner.
        if (value is SceneObject o) return o;
        if (value is Component c) return c.SceneObject;
        WrongType(key, "an object", value);
        return null;
    }

    static void WrongType(string key, string expected, object? value) =>
        Log.Write("Tween: option \"" + key + "\" needs " + expected + ", not " + (value == null ? "nothing" : value.GetType().Name) + "; ignored");
}
