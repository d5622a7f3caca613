using System.Reflection;

namespace Zorvane.Platform.Scenes;

/// <summary>
/// Calls of a behaviour's method found by name, bound once into delegates that cost no reflection when called.
/// They are bound as open delegates of the behaviour's own class: compiling expression trees instead would load
/// the expression compiler and the code emitter, a few megabytes of a window's memory, for a handful of calls.
/// </summary>
public static class BehaviourCalls
{
    const BindingFlags Own = BindingFlags.NonPublic | BindingFlags.Static;

    /// <summary>A call of a method without parameters, declared by <paramref name="type"/> or a class it derives from.</summary>
    public static Action<Behaviour> Plain(Type type, MethodInfo method) =>
        (Action<Behaviour>)Bind(nameof(PlainOf), [type], method);

    /// <summary>A call of a method of one parameter, handed any object that the parameter takes.</summary>
    public static Action<Behaviour, object?> WithObject(Type type, MethodInfo method) =>
        (Action<Behaviour, object?>)Bind(nameof(WithObjectOf), [type, method.GetParameters()[0].ParameterType], method);

    /// <summary>A call of a method of one parameter of type <typeparamref name="T"/> exactly, without boxing.</summary>
    public static Action<Behaviour, T> Typed<T>(Type type, MethodInfo method) =>
        (Action<Behaviour, T>)Bind(nameof(TypedOf), [type, typeof(T)], method);

    // A method that returns something is bound as a function whose result the call drops.
    static object Bind(string binder, Type[] types, MethodInfo method)
    {
        if (method.ReturnType != typeof(void))
        {
            binder += "Dropping";
            types = [.. types, method.ReturnType];
        }
        try { return typeof(BehaviourCalls).GetMethod(binder, Own)!.MakeGenericMethod(types).Invoke(null, [method])!; }
        catch (TargetInvocationException e) when (e.InnerException != null) { throw e.InnerException; }
    }

    static Action<Behaviour> PlainOf<TB>(MethodInfo method) where TB : Behaviour
    {
        var call = method.CreateDelegate<Action<TB>>();
        return b => call((TB)b);
    }

    static Action<Behaviour, object?> WithObjectOf<TB, TP>(MethodInfo method) where TB : Behaviour
    {
        var call = method.CreateDelegate<Action<TB, TP>>();
        return (b, arg) => call((TB)b, (TP)arg!);
    }

    static Action<Behaviour, T> TypedOf<TB, T>(MethodInfo method) where TB : Behaviour
    {
        var call = method.CreateDelegate<Action<TB, T>>();
        return (b, v) => call((TB)b, v);
    }

    static Action<Behaviour> PlainOfDropping<TB, TR>(MethodInfo method) where TB : Behaviour
    {
        var call = method.CreateDelegate<Func<TB, TR>>();
        return b => call((TB)b);
    }

    static Action<Behaviour, object?> WithObjectOfDropping<TB, TP, TR>(MethodInfo method) where TB : Behaviour
    {
        var call = method.CreateDelegate<Func<TB, TP, TR>>();
        return (b, arg) => call((TB)b, (TP)arg!);
    }

    static Action<Behaviour, T> TypedOfDropping<TB, T, TR>(MethodInfo method) where TB : Behaviour
    {
        var call = method.CreateDelegate<Func<TB, T, TR>>();
        return (b, v) => call((TB)b, v);
    }
}
