using Zorvane.Platform.Rendering;

namespace Zorvane.Platform.Tweens;

/// <summary>A component whose colour colour tweens may drive (labels, sprites, 3D texts, renderers).</summary>
public interface IColorTarget
{
    Color TweenColor { get; set; }
}
