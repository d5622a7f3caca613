using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Rendering;

/// <summary>
/// The light a camera sees the world in, on the camera's object: the sun's colour, the ambient light and
/// the fog's range in metres (the fog's colour is the camera's background). A camera without one sees the
/// desktop's daylight.
/// </summary>
public sealed class WorldLighting : Component
{
    public Color sunColor = new(0.9f, 0.86f, 0.78f);
    public Color ambientColor = new(0.46f, 0.5f, 0.6f);
    public float fogStart = 150f;
    public float fogEnd = 420f;
}
