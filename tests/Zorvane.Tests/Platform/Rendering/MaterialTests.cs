/*
 * Checks that a material's state belongs to one renderer and one texture slot. The first test
 * spawns two copies of a template, changes one copy's material and reads the template and the
 * other copy for leaks. The second writes several named slots of a single material and reads each
 * back.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void SpawnedCopies_HaveTheirOwnMaterials()
    {
        new Runtime();
        var template = SceneObject.Template("road");
        var road = template.Add(new Renderer { meshName = "road" });
        road.material = new Material("asphalt") { color = new Color(0.2f, 0.2f, 0.2f) };
        road.material.SetTextureOffset("_MainTex", new Vector2(0.5f, 0f));

        var first = Behaviour.Spawn(template).Get<Renderer>()!;
        var second = Behaviour.Spawn(template).Get<Renderer>()!;
        first.material.SetTextureOffset("_MainTex", new Vector2(3f, 1f));
        first.material.mainTexture = "asphalt_wet";
        first.material.color = Color.white;

        Assert.Equal(new Vector2(0.5f, 0f), road.material.GetTextureOffset("_MainTex"));
        Assert.Equal(new Vector2(0.5f, 0f), second.material.mainTextureOffset);
        // The name given to the Material constructor reads back as its main texture.
        Assert.Equal("asphalt", second.material.mainTexture);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f), second.material.color);
        // mainTexture and the "_MainTex" slot are two ways to the same value, as mainTextureOffset
        // is for that slot's offset.
        Assert.Equal("asphalt_wet", first.material.GetTexture("_MainTex"));
    }

    [Fact]
    public void TextureSlots_KeepOffsetAndScaleApartByName()
    {
        var m = new Material();
        m.SetTextureOffset("_MainTex", new Vector2(1f, 2f));
        m.SetTextureOffset("_DetailTex", new Vector2(5f, 6f));
        m.SetTextureScale("_MainTex", new Vector2(2f, 2f));
        // Overwrites only the offset, (1, 2) to (3, 4); the scale set just before must stay (2,
        // 2).
        m.SetTextureOffset("_MainTex", new Vector2(3f, 4f));

        Assert.Equal(new Vector2(3f, 4f), m.mainTextureOffset);
        Assert.Equal(new Vector2(5f, 6f), m.GetTextureOffset("_DetailTex"));
        Assert.Equal(new Vector2(2f, 2f), m.mainTextureScale);
        // Parts never written read as scale one and offset zero, even for a slot that was never
        // touched.
        Assert.Equal(Vector2.One, m.GetTextureScale("_DetailTex"));
        Assert.Equal(Vector2.Zero, m.GetTextureOffset("_BumpMap"));
    }
}
