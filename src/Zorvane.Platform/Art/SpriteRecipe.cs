namespace Zorvane.Platform.Art;

/// <summary>
/// A UI sprite drawn once at start into the atlas: layers painted in order onto a transparent
/// canvas of <see cref="Width"/>×<see cref="Height"/> pixels (its native size). Positions and sizes of
/// layers are fractions of the sprite (0..1, origin top-left) so a recipe reads like a layout.
/// </summary>
public sealed class SpriteRecipe
{
    public SpriteRecipe(string name, int width, int height, params SpriteLayer[] layers)
    {
        Name = name; Width = width; Height = height; Layers = layers;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public IReadOnlyList<SpriteLayer> Layers { get; }
}

public abstract record SpriteLayer;

/// <summary>A rounded rectangle with a vertical gradient (top to bottom) and an optional border.</summary>
public sealed record PanelLayer(float X, float Y, float W, float H, Rgba Top, Rgba Bottom, float Radius = 0.2f,
    Rgba? Border = null, float BorderWidth = 0f) : SpriteLayer;

/// <summary>An ellipse filling the given box.</summary>
public sealed record EllipseLayer(float X, float Y, float W, float H, Rgba Color) : SpriteLayer;

/// <summary>A caption centred on (X, Y); Size is a fraction of the sprite height.</summary>
public sealed record TextLayer(string Text, float X, float Y, float Size, Rgba Color, Rgba? Outline = null) : SpriteLayer;

/// <summary>A pictogram from the desktop's fixed set (see <see cref="Icons"/>), centred on (X, Y), Size a fraction of the height.</summary>
public sealed record IconLayer(string Icon, float X, float Y, float Size, Rgba Color) : SpriteLayer;

/// <summary>Names of the pictograms the desktop knows how to draw.</summary>
public static class Icons
{
    public const string Coin = "coin", Magnet = "magnet", Nitrous = "nitrous", Pause = "pause", Play = "play",
        Replay = "replay", Gear = "gear", Car = "car", Bike = "bike", Trophy = "trophy", Share = "share", Music = "music",
        Sound = "sound", Video = "video", Lock = "lock", Check = "check", Star = "star", Close = "close",
        Arrow = "arrow", Brake = "brake", Camera = "camera", Phone = "phone", More = "more",
        Heart = "heart", Mail = "mail", Rays = "rays";
}
