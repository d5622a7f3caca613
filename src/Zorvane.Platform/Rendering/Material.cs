using System.Numerics;

namespace Zorvane.Platform.Rendering;

/// <summary>
/// How a renderer's surface looks: a colour and named texture slots ("_MainTex" is the main one), each
/// with a texture name, an offset and a scale. Texture names are resolved by the desktop.
/// </summary>
public sealed class Material
{
    public const string MainTextureSlot = "_MainTex";

    readonly List<TextureSlot> slots = new();

    public Material(string? mainTexture = null)
    {
        if (mainTexture != null) this.mainTexture = mainTexture;
    }

    public string name = "";
    public Color color = Color.white;
    /// <summary>Glows in its own colour: no light or fog falls on it (lamps, lit windows, tail lights).</summary>
    public bool emissive;

    public string? mainTexture { get => GetTexture(MainTextureSlot); set => SetTexture(MainTextureSlot, value); }
    public Vector2 mainTextureOffset { get => GetTextureOffset(MainTextureSlot); set => SetTextureOffset(MainTextureSlot, value); }
    public Vector2 mainTextureScale { get => GetTextureScale(MainTextureSlot); set => SetTextureScale(MainTextureSlot, value); }

    public IReadOnlyList<TextureSlot> Slots => slots;

    public string? GetTexture(string slot) => Find(slot)?.texture;
    public void SetTexture(string slot, string? texture) => Slot(slot).texture = texture;
    public Vector2 GetTextureOffset(string slot) => Find(slot)?.offset ?? Vector2.Zero;
    public void SetTextureOffset(string slot, Vector2 offset) => Slot(slot).offset = offset;
    public Vector2 GetTextureScale(string slot) => Find(slot)?.scale ?? Vector2.One;
    public void SetTextureScale(string slot, Vector2 scale) => Slot(slot).scale = scale;

    /// <summary>A copy that shares nothing mutable with this one.</summary>
    public Material Copy()
    {
        var copy = new Material { name = name, color = color, emissive = emissive };
        foreach (var s in slots) copy.slots.Add(new TextureSlot(s.name) { texture = s.texture, offset = s.offset, scale = s.scale });
        return copy;
    }

    TextureSlot? Find(string slot)
    {
        for (int i = 0; i < slots.Count; i++)
            if (string.Equals(slots[i].name, slot, StringComparison.Ordinal)) return slots[i];
        return null;
    }

    TextureSlot Slot(string slot)
    {
        var found = Find(slot);
        if (found != null) return found;
        found = new TextureSlot(slot);
        slots.Add(found);
        return found;
    }
}
