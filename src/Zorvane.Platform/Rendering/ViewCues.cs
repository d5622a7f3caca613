using System.Numerics;

namespace Zorvane.Platform.Rendering;

/// <summary>
/// What the game tells the drawing about the moment of the ride, for effects that live only in the picture
/// (camera sway, a wider view while boosting, a shake, a flash). The drawing reads it and never writes back,
/// so nothing here can move an object, change a timing or reach a hook. Moments (a shake, a crash) are
/// counted rather than queued: the drawing starts an effect when a count has moved since its last frame.
/// </summary>
public sealed class ViewCues
{
    /// <summary>Sideways motion of the followed vehicle, −1 (full left) to 1 (full right).</summary>
    public float Steer { get; set; }

    /// <summary>Forward speed of the followed vehicle, in world units a second.</summary>
    public float Speed { get; set; }

    /// <summary>Whether a speed boost burns.</summary>
    public bool Boosting { get; set; }

    /// <summary>
    /// How far sideways the drawn view leans towards the followed vehicle, in world units; the drawing eases to
    /// it. Anything placed over the picture at a world point shifts that point back by this much.
    /// </summary>
    public float Follow { get; set; }

    /// <summary>Where the followed vehicle is, for effects that start from it.</summary>
    public Vector3 Focus { get; set; }

    /// <summary>Shakes asked for so far, and the strength (0..1) of the last one.</summary>
    public int Shakes { get; private set; }
    public float ShakeStrength { get; private set; }

    /// <summary>Crashes so far, and where the last one happened.</summary>
    public int Crashes { get; private set; }
    public Vector3 CrashPoint { get; private set; }

    public void Shake(float strength)
    {
        ShakeStrength = Math.Clamp(strength, 0f, 1f);
        Shakes++;
    }

    public void Crash(Vector3 at)
    {
        CrashPoint = at;
        Crashes++;
        Shake(1f);
    }

    /// <summary>Back to a calm picture, as a new scene opens.</summary>
    public void Calm()
    {
        Steer = 0f;
        Speed = 0f;
        Follow = 0f;
        Boosting = false;
    }
}
