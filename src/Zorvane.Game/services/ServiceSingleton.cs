using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Services;

/// <summary>
/// The find-or-create steps the service managers share: the known live instance of this runtime, else one
/// found in the loaded scenes, else a new one on an object of the given name that survives scene loads.
/// </summary>
internal static class ServiceSingleton
{
    public static T Resolve<T>(ref T? instance, ref Runtime? owner, string objectName) where T : Behaviour, new()
    {
        var rt = Runtime.Current;
        if (instance != null && owner == rt && !instance.IsDestroyed && SceneObject.Alive(instance.SceneObject)) return instance;
        instance = rt.Scenes.FindOrCreate<T>(objectName);
        owner = rt;
        return instance;
    }
}
