using System.Collections;
using System.Numerics;
using Zorvane.Game.Shop;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Timing;

namespace Zorvane.Game.Screens;

/// <summary>The menu scene's loading spinner: it keeps turning and, 1 s after it starts, loads the chosen level in the background.</summary>
public sealed class LoadingSpin : Behaviour
{
    public const float LoadDelay = 1f;

    /// <summary>Degrees per second about the object's own x, y and z axes.</summary>
    public Vector3 rotationDirection;

    protected override void FrameTick() => Transform.Rotate(rotationDirection * Runtime.Current.Clock.deltaTime);

    protected override void Started() => StartRoutine(LoadLevelLater());

    IEnumerator LoadLevelLater()
    {
        yield return new WaitSeconds(LoadDelay);
        // No level card chose a scene: an empty name would ask for a scene called "".
        if (string.IsNullOrEmpty(levelSelection.levelName)) { Log.Write("No level chosen; nothing to load"); yield break; }
        Runtime.Current.Scenes.LoadSceneAsync(levelSelection.levelName);
    }
}
