/*
 * Checks what the canvas UI hands to drawing and how its widgets size and fill themselves. Except
 * for the label test, each test builds a UiFixture world, hangs objects under its canvas or a
 * template, and reads results back from the widgets. The drawing tests call CollectDrawList
 * themselves and then look at the list or at each widget's Placement, so changes to the tree must
 * come before that call. Pointer tests go through the fixture's Press and Release, which step one
 * frame each.
 */
using System.Numerics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Platform.Ui;

public sealed class CanvasTests
{
    /// <summary>
    /// Builds a 10×10 sprite object, so that tests differ only in parent, depth and name. Siblings
    /// rank by creation order here, so the order of calls in a test is part of its setup.
    /// </summary>
    static SceneObject Widget(string name, SceneObject parent, int depth = 0)
    {
        var o = new SceneObject(name, parent);
        o.Add(new Sprite { size = new Vector2(10f, 10f), depth = depth });
        return o;
    }

    static string Names(List<Widget> list) => string.Join(",", list.ConvertAll(w => w.Name));

    /// <summary>
    /// Runs with a small and a very large raised depth, because depth must rank widgets only inside
    /// their own canvas: even 5000 may not lift a widget above the nested canvas or the one with
    /// sortOrder 5.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5000)]
    public void DrawList_IsCanvasSortOrder_ThenDepth_ThenHierarchyOrder_SkippingWhatIsNotLive(int raisedDepth)
    {
        using var f = new UiFixture();
        var front = new SceneObject("front canvas");
        front.Add(new Canvas { sortOrder = 5 });
        Widget("over all", front);
        var panel = Widget("panel", f.Canvas);
        Widget("panel child", panel);
        Widget("raised", f.Canvas, depth: raisedDepth);
        Widget("raised too", f.Canvas, depth: raisedDepth);
        Widget("last sibling", f.Canvas);
        Widget("sunk", f.Canvas, depth: -1);
        // Two ways of not being live: the whole object is inactive, or only its sprite is
        // disabled. Neither may leave an entry or a gap in the order numbers.
        Widget("hidden", f.Canvas).SetActive(false);
        Widget("disabled", f.Canvas).Get<Sprite>()!.Enabled = false;
        // The sprite here has depth 0 but shares its object with a Canvas of its own, so it is
        // listed after the outer canvas's widgets, the raised ones included.
        Widget("inner canvas", f.Canvas).Add<Canvas>();
        var list = new List<Widget>();

        f.Rt.Ui.CollectDrawList(list);

        // Depth -1 comes first, then the depth 0 widgets with parent before child and siblings in
        // turn, then the raised pair, whose equal depth leaves them in hierarchy order.
        Assert.Equal("sunk,panel,panel child,last sibling,raised,raised too,inner canvas,over all", Names(list));
        for (int i = 0; i < list.Count; i++) Assert.Equal(i, list[i].Placement.order);
    }

    /// <summary>
    /// Hiding and showing can happen with or without a walk in between, and both paths must end
    /// with one entry per widget. A canvas registered twice would give "icon,icon".
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HiddenAndShownAgain_CanvasesAndTexts3D_AreWalkedOnce_AndNotWhileHidden(bool walkWhileHidden)
    {
        using var f = new UiFixture();
        Widget("icon", f.Canvas);
        var title = new SceneObject("tittleText");
        title.Add(new Text3D { text = "000" });
        var widgets = new List<Widget>();
        var texts = new List<Text3D>();

        f.Canvas.SetActive(false);
        title.SetActive(false);
        if (walkWhileHidden)
        {
            f.Rt.Ui.CollectDrawList(widgets);
            f.Rt.Ui.CollectTexts3D(texts);
            Assert.Empty(widgets);
            Assert.Empty(texts);
        }
        f.Canvas.SetActive(true);
        title.SetActive(true);
        f.Rt.Ui.CollectDrawList(widgets);
        f.Rt.Ui.CollectTexts3D(texts);

        Assert.Equal("icon", Names(widgets));
        Assert.Single(texts);
    }

    /// <summary>
    /// Leaf offset (10, 0) is scaled by the panel to (20, 0), turned 90° to (0, 20) and moved by
    /// (100, -50), giving (100, -30). Scaling after the turn would give a different point, since
    /// the panel's two factors differ. Alpha is the product of both groups and the sprite's own:
    /// 0.5 × 0.5 × 0.8 = 0.2.
    /// </summary>
    [Fact]
    public void Placement_ComposesPositionTurnScaleAndAlphaDownTheTree()
    {
        using var f = new UiFixture();
        var panel = new SceneObject("panel", f.Canvas);
        panel.Transform.localPosition = new Vector3(100f, -50f, 0f);
        panel.Transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        panel.Transform.localScale = new Vector3(2f, 3f, 1f);
        panel.Add(new AlphaGroup { alpha = 0.5f });
        var inner = new SceneObject("inner", panel);
        inner.Add(new AlphaGroup { alpha = 0.5f });
        var leaf = Widget("leaf", inner);
        leaf.Transform.localPosition = new Vector3(10f, 0f, 0f);
        var sprite = leaf.Get<Sprite>()!;
        sprite.color = new Color(1f, 0.5f, 1f, 0.8f);
        var list = new List<Widget>();

        f.Rt.Ui.CollectDrawList(list);

        var p = sprite.Placement;
        Assert.Equal(100f, p.position.X, 3);
        Assert.Equal(-30f, p.position.Y, 3);
        Assert.Equal(90f, p.rotation, 3);
        Assert.Equal(new Vector2(2f, 3f), p.scale);
        Assert.Equal(0.2f, p.alpha, 5);
        Assert.Equal(0.5f, p.color.g, 5);
    }

    /// <summary>
    /// The label is a child of the button, so its scale of 0.9 shows that the pressed look reaches
    /// the subtree. The list is collected again after the release because the placements are read
    /// from the latest walk.
    /// </summary>
    [Fact]
    public void PressedButton_DrawsItsSubtreeScaledAndTinted_UntilReleased()
    {
        using var f = new UiFixture();
        var o = f.Button("btn", Vector2.Zero, new Vector2(100f, 100f));
        var b = o.Get<Button>()!;
        b.pressedScale = 0.9f;
        b.pressedColor = new Color(0.5f, 0.5f, 0.5f);
        var label = new SceneObject("caption", o).Add(new Label { text = "GO" });
        var list = new List<Widget>();

        f.Press(Vector2.Zero);
        f.Rt.Ui.CollectDrawList(list);
        Assert.Equal(new Vector2(0.9f, 0.9f), label.Placement.scale);
        Assert.Equal(0.5f, o.Get<Sprite>()!.Placement.color.r, 5);

        f.Release(Vector2.Zero);
        f.Rt.Ui.CollectDrawList(list);
        Assert.Equal(Vector2.One, label.Placement.scale);
        Assert.Equal(1f, o.Get<Sprite>()!.Placement.color.r, 5);
    }

    /// <summary>
    /// With no size set, size follows the atlas entry of the current name, so changing the name
    /// changes it.
    /// </summary>
    [Fact]
    public void Sprite_TakesItsNativeSizeFromTheAtlas_UntilASizeIsSet()
    {
        using var f = new UiFixture();
        f.Rt.Ui.Atlas.Register("car1", 240f, 120f);
        f.Rt.Ui.Atlas.Register("car2", 300f, 90f);
        var sprite = new SceneObject("penguin", f.Canvas).Add(new Sprite { spriteName = "car1" });
        Assert.Equal(new Vector2(240f, 120f), sprite.size);

        sprite.spriteName = "car2";
        Assert.Equal(new Vector2(300f, 90f), sprite.size);

        // MakePixelPerfect has to run while "car2" is still the name: the size then stays at
        // 300×90 under an unregistered name, although NativeSize drops to zero.
        sprite.MakePixelPerfect();
        sprite.spriteName = "unknown";
        Assert.Equal(new Vector2(300f, 90f), sprite.size);
        Assert.Equal(Vector2.Zero, sprite.NativeSize);
    }

    /// <summary>
    /// The copy's bar must point at the copy's own fill, not at the template's, or spawned bars
    /// would all move one shared sprite.
    /// </summary>
    [Fact]
    public void ProgressBar_FillsItsForeground_AlsoInASpawnedCopy()
    {
        using var f = new UiFixture();
        var template = SceneObject.Template("bar");
        var fill = new SceneObject("fill", template).Add(new Sprite { size = new Vector2(200f, 20f) });
        template.Add(new ProgressBar { foreground = fill, direction = FillDirection.RightToLeft, value = 0.25f });

        var copy = Behaviour.Spawn(template, f.Canvas.Transform);
        var bar = copy.Get<ProgressBar>()!;
        var copyFill = copy.Transform.Find("fill")!.SceneObject.Get<Sprite>()!;
        // Out of range on purpose: the fill is capped at 1, while the template's fill keeps the
        // 0.25 it got from its own bar.
        bar.value = 1.5f;

        Assert.Same(copyFill, bar.foreground);
        Assert.Equal(1f, copyFill.fillAmount);
        Assert.Equal(FillDirection.RightToLeft, copyFill.fillDirection);
        Assert.Equal(0.25f, fill.fillAmount);
        // The bar was given no size of its own, so it reports that of its foreground.
        Assert.Equal(new Vector2(200f, 20f), bar.size);
    }

    /// <summary>
    /// The 200×20 track is centred on the origin, so x = 50 lies (50 + 100) / 200 = 0.75 along it,
    /// or 0.25 counted from the right. Bottom to top, y = -10 is the lower edge and gives 0. A
    /// pointer far outside, at x = 500, is held at 1.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.LeftToRight, 50f, 0f, 0.75f)]
    [InlineData(FillDirection.RightToLeft, 50f, 0f, 0.25f)]
    [InlineData(FillDirection.BottomToTop, 0f, -10f, 0f)]
    [InlineData(FillDirection.LeftToRight, 500f, 0f, 1f)]
    public void Slider_FollowsTheDraggedPointerAlongItsDirection(FillDirection direction, float x, float y, float expected)
    {
        using var f = new UiFixture();
        var o = new SceneObject("slider", f.Canvas);
        var slider = o.Add(new Slider { size = new Vector2(200f, 20f), direction = direction, value = 0.5f });
        o.Add(new Sprite { size = new Vector2(200f, 20f) });

        f.Press(Vector2.Zero);
        Assert.Equal(0.5f, slider.value, 3);
        f.Rt.Input.SetPointerCanvas(new Vector2(x, y), true);
        f.Rt.Step(UiFixture.Frame);
        f.Release(new Vector2(x, y));
        // A move with the pointer up must leave the value alone. If the slider still followed, the
        // left-to-right cases would end at 0 here.
        f.Rt.Input.SetPointerCanvas(new Vector2(-100f, 0f), false);
        f.Rt.Step(UiFixture.Frame);

        Assert.Equal(expected, slider.value, 3);
    }

    /// <summary>
    /// A maximum of 0 means no limit. Otherwise the font shrinks by the ratio of allowed to
    /// measured width, 30 × 300 / 600 = 15, and a text that already fits is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(0f, 30, 900f, 30f)]
    [InlineData(300f, 30, 200f, 30f)]
    [InlineData(300f, 30, 600f, 15f)]
    public void Label_ShrinksOnlyATextWiderThanItsMaxWidth(float maxWidth, int fontSize, float measured, float expected)
    {
        var label = new Label { MaxWidth = maxWidth, fontSize = fontSize };
        Assert.Equal(expected, label.FittedFontSize(measured), 3);
    }
}
