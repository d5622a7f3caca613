using System.Numerics;

namespace Zorvane.Platform.Ui;

/// <summary>
/// A picture from the atlas, chosen by name, tinted by its colour. Its size follows the sprite's native
/// size until one is set. A bar's foreground is drawn only in part: <see cref="fillAmount"/> of it, from
/// the edge <see cref="fillDirection"/> names.
/// </summary>
public sealed class Sprite : Widget
{
    public FillDirection fillDirection;

    public string spriteName
    {
        get;
        set => field = value ?? "";
    } = "";

    public float fillAmount
    {
        get;
        set => field = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    } = 1f;

    public Vector2 NativeSize => Runtime.Current.Ui.Atlas.NativeSizeOf(spriteName);

    /// <summary>Sets the size to the sprite's native size, so it keeps it when the name changes later.</summary>
    public void MakePixelPerfect() => size = NativeSize;

    protected override Vector2 NaturalSize => NativeSize;
}
