/*
 * Calls methods by name on the behaviours of a scene object when a tween updates or completes. A
 * send walks the object's components, fetches a compiled call for the behaviour's class and runs
 * it, catching exceptions one behaviour at a time. Find does the reflection and BehaviourCalls
 * builds the delegate; the result, even a null for no match, is kept in a dictionary under a lock,
 * so later sends skip both steps. Sends that carry a value fall back to a method without
 * parameters.
 */
using System.Reflection;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Tweens;

/// <summary>
/// Delivers tween callbacks by method name to every behaviour of a target object that has the method.
/// A (class, name) pair is resolved once into a compiled call, so delivering costs no reflection and,
/// for number and vector arguments, no allocation.
/// </summary>
internal static class TweenCallbacks
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<(Type, string), Action<Behaviour>?> plain = new();
    static readonly Dictionary<(Type, string, Type), Action<Behaviour, object?>?> withObject = new();

    /// <summary>Calls the method without an argument; false when no behaviour of the target has it.</summary>
    public static bool Send(SceneObject target, string method)
    {
        bool answered = false;
        var components = target.components;
        // The count and the destroyed flag are read again on each pass, because a callback may
        // change the component list or destroy the target.
        for (int i = 0; i < components.Count && !target.IsDestroyed; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            var call = Plain(b.GetType(), method);
            if (call == null) continue;
            answered = true;
            Guard(b, method, call);
        }
        return answered;
    }

    /// <summary>Calls the method with the value (or without an argument if that is all it takes).</summary>
    public static bool Send<T>(SceneObject target, string method, T value)
    {
        bool answered = false;
        var components = target.components;
        for (int i = 0; i < components.Count && !target.IsDestroyed; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            // Only a parameter of exactly type T matches here, and the fallback takes only methods
            // without parameters. A float sent to a class whose one match by name takes an object
            // therefore goes unanswered.
            var typed = Typed<T>.Resolve(b.GetType(), method);
            if (typed != null)
            {
                answered = true;
                try { typed(b, value); }
                catch (Exception ex) { Runtime.Current.Loop.Report(b, method, ex); }
                continue;
            }
            var call = Plain(b.GetType(), method);
            if (call == null) continue;
            answered = true;
            Guard(b, method, call);
        }
        return answered;
    }

    /// <summary>Calls the method with a parameter object of any type (or without one if that is all it takes).</summary>
    public static bool SendObject(SceneObject target, string method, object? parameter)
    {
        // A null has no type to look a method up by, so it goes out as a call without an argument.
        if (parameter == null) return Send(target, method);
        bool answered = false;
        var components = target.components;
        for (int i = 0; i < components.Count && !target.IsDestroyed; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            // The lookup uses the parameter's runtime type, so a string also reaches a method that
            // takes an object.
            var call = WithObject(b.GetType(), method, parameter.GetType());
            if (call != null)
            {
                answered = true;
                try { call(b, parameter); }
                catch (Exception ex) { Runtime.Current.Loop.Report(b, method, ex); }
                continue;
            }
            var bare = Plain(b.GetType(), method);
            if (bare == null) continue;
            answered = true;
            Guard(b, method, bare);
        }
        return answered;
    }

    static void Guard(Behaviour b, string method, Action<Behaviour> call)
    {
        // Callers mark the send as answered before this runs, so a method that throws is reported
        // as an exception and not as a missing callback.
        try { call(b); }
        catch (Exception ex) { Runtime.Current.Loop.Report(b, method, ex); }
    }

    static MethodInfo? Find(Type type, string name, Type? parameter, bool exact = false)
    {
        // Reflection does not return a base class's private methods for a derived type, so each
        // level is searched by itself. The most derived match wins, and the walk stops before
        // Behaviour's own methods.
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (parameter == null ? ps.Length == 0 : ps.Length == 1 && (exact ? ps[0].ParameterType == parameter : ps[0].ParameterType.IsAssignableFrom(parameter))) return m;
            }
        return null;
    }

    static Action<Behaviour>? Plain(Type type, string method)
    {
        lock (plain)
        {
            if (plain.TryGetValue((type, method), out var call)) return call;
            var mi = Find(type, method, null);
            if (mi != null) call = BehaviourCalls.Plain(type, mi);
            // A null is stored too, so a class without the method is searched only once per name.
            plain[(type, method)] = call;
            return call;
        }
    }

    static Action<Behaviour, object?>? WithObject(Type type, string method, Type parameter)
    {
        lock (withObject)
        {
            if (withObject.TryGetValue((type, method, parameter), out var call)) return call;
            var mi = Find(type, method, parameter);
            if (mi != null) call = BehaviourCalls.WithObject(type, mi);
            withObject[(type, method, parameter)] = call;
            return call;
        }
    }

    /// <summary>
    /// Each T gets its own cache, which lets the delegate take the value without boxing it.
    /// </summary>
    static class Typed<T>
    {
        static readonly Dictionary<(Type, string), Action<Behaviour, T>?> cache = new();

        public static Action<Behaviour, T>? Resolve(Type type, string method)
        {
            lock (cache)
            {
                if (cache.TryGetValue((type, method), out var call)) return call;
                var mi = Find(type, method, typeof(T), exact: true);
                if (mi != null) call = BehaviourCalls.Typed<T>(type, mi);
                cache[(type, method)] = call;
                return call;
            }
        }
    }
}
