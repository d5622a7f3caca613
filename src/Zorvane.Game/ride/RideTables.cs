using System.Globalization;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Game.Ride;

/// <summary>Checks of the ride's configured tables, made once when a scene starts, so a short table is one clear line, not an index error mid-run.</summary>
internal static class RideTables
{
    public static bool CheckCameraPresets(int offsets, int rotations)
    {
        if (offsets > 0 && rotations >= offsets) return true;
        Log.Write("BIKECamera: " + rotations.ToString(CultureInfo.InvariantCulture) + " camera rotations for "
            + offsets.ToString(CultureInfo.InvariantCulture) + " view presets; the camera keeps its current view");
        return false;
    }

    public static bool CheckSoundSources(int sources)
    {
        if (sources >= 2) return true;
        Log.Write("SoundController: " + sources.ToString(CultureInfo.InvariantCulture)
            + " audio sources, two are needed; ride effects stay silent");
        return false;
    }
}
