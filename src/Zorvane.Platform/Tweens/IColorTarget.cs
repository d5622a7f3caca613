using System.Numerics;

namespace Zorvane.Platform.Tweens;

/// <summary>A component whose colour (red, green, blue, alpha in 0..1) colour tweens may drive.</summary>
public interface IColorTarget
{
    Vector4 TweenColor { get; set; }
}
