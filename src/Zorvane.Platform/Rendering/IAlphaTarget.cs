namespace Zorvane.Platform.Rendering;

/// <summary>Anything with an opacity from 0 to 1 that can be faded.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
