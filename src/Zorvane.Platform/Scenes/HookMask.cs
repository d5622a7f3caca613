/*
 * Finds by reflection which per-frame and event hooks a behaviour class overrides and caches the
 * mask per type; Behaviour.BecameLive stores it before Created runs.
 */
using System.Reflection;

namespace Zorvane.Platform.Scenes;

internal static class HookMaskOf
{
    static readonly Dictionary<Type, HookMask> cache = new();

    public static HookMask Get(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var mask)) return mask;
            mask = HookMask.None;
            if (Overrides(type, "FrameTick")) mask |= HookMask.FrameTick;
            if (Overrides(type, "LateFrameTick")) mask |= HookMask.LateFrameTick;
            if (Overrides(type, "PhysicsTick")) mask |= HookMask.PhysicsTick;
            if (Overrides(type, "GuiPass")) mask |= HookMask.GuiPass;
            // Three hooks share one bit: a class overriding FrameTick and TriggerExited gets 1 +
            // 16 = 17.
            if (Overrides(type, "TriggerEntered") || Overrides(type, "TriggerExited") || Overrides(type, "Contact")) mask |= HookMask.Contacts;
            if (Overrides(type, "LeftView")) mask |= HookMask.LeftView;
            cache[type] = mask;
            return mask;
        }
    }

    /// <summary>
    /// An override anywhere between the type and Behaviour counts. The base definition check
    /// rejects overloads and methods that merely hide a hook's name.
    /// </summary>
    static bool Overrides(Type type, string name)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour))
                return true;
        return false;
    }
}
