using Zorvane.Game.Art;
using Zorvane.Platform.Audio;

namespace Zorvane.Game.Scenes;

/// <summary>Clips for scene data, named and timed as the sound catalogue has them (the desktop synthesises them by name).</summary>
public static class SceneClips
{
    public static AudioClip Clip(string name)
    {
        foreach (var recipe in SoundBook.All)
            if (recipe.Name == name) return new AudioClip(recipe.Name, recipe.Seconds);
        throw new ArgumentException("No sound recipe named \"" + name + "\"", nameof(name));
    }
}
