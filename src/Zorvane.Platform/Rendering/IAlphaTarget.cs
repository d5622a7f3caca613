namespace Zorvane.Platform.Rendering;

/// <summary>Something whose opacity an animation can drive (the UI's alpha component).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
