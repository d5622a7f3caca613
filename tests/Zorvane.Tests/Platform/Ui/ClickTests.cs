/*
 * Checks what a click sets off once a button is chosen: the Clicked hooks on its object, then the
 * method bound by name. Clicks arrive either as a pointer tap, which takes a frame step, or
 * through TapObject, which acts at once on a given object. Hooks and bound methods append to the
 * static UiFixture.Clicks, which each new fixture clears, so the list shows both who ran and in
 * what order.
 */
using System.Numerics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Platform.Ui;

public sealed class ClickTests
{
    sealed class Second : Behaviour
    {
        protected internal override void Clicked() => UiFixture.Clicks.Add("second");
    }

    sealed class Faulty : Behaviour
    {
        protected internal override void Clicked() => throw new InvalidOperationException("broken button");
    }

    /// <summary>
    /// Adds its object's name to the entry, so a test can tell which object received the bound
    /// call. PopupOpen is looked up by a string, so renaming it means changing the tests' strings
    /// too.
    /// </summary>
    sealed class Popup : Behaviour
    {
        public void PopupOpen() => UiFixture.Clicks.Add("PopupOpen on " + Name);
    }

    [Fact]
    public void Click_RunsEveryLiveBehavioursHook_ThenTheBoundMethod_EvenPastAFaultyOne()
    {
        using var f = new UiFixture();
        // The fixture turns rethrowing on; it has to be off here so that the fault is logged and
        // the later hooks still get their turn.
        f.Rt.Loop.RethrowHookExceptions = false;
        var o = f.Button("btn", Vector2.Zero, new Vector2(100f, 100f));
        o.Add<Faulty>();
        o.Add<Second>();
        // A disabled twin of the live one: if it ran, "second" would appear twice.
        o.Add(new Second { Enabled = false });
        var popup = new SceneObject("popup");
        popup.Add<Popup>();
        o.Get<Button>()!.BindClick(popup, "PopupOpen");

        f.Tap(Vector2.Zero);

        Assert.Equal(new[] { "btn", "second", "PopupOpen on popup" }, UiFixture.Clicks);
        Assert.Contains(f.Log, l => l.Contains("Faulty.Clicked") && l.Contains("broken button"));
    }

    [Fact]
    public void BoundMethodWithoutTarget_GoesToTheButtonsOwnObject()
    {
        using var f = new UiFixture();
        var o = f.Button("btn", Vector2.Zero, new Vector2(100f, 100f));
        o.Add<Popup>();
        o.Get<Button>()!.clickMethod = "PopupOpen";

        f.Rt.Ui.TapObject(o);

        Assert.Equal(new[] { "btn", "PopupOpen on btn" }, UiFixture.Clicks);
    }

    /// <summary>
    /// Inactive objects and disabled buttons share one message, and a destroyed object is reported
    /// without its name. The whole log is compared, so an extra line fails the test as well.
    /// </summary>
    [Theory]
    [InlineData("no button", "Tap on \"btn\" ignored: it has no button.")]
    [InlineData("inactive", "Tap on \"btn\" ignored: it is inactive or its button is disabled.")]
    [InlineData("button disabled", "Tap on \"btn\" ignored: it is inactive or its button is disabled.")]
    [InlineData("destroyed", "Tap ignored: the object is gone.")]
    public void TapObject_OnAnObjectThatCannotBeClicked_LogsOneLine_AndClicksNothing(string situation, string line)
    {
        using var f = new UiFixture();
        var o = f.Button("btn", Vector2.Zero, new Vector2(100f, 100f));
        switch (situation)
        {
            case "no button": f.Rt.DestroyComponentNow(o.Get<Button>()!); break;
            case "inactive": o.SetActive(false); break;
            case "button disabled": o.Get<Button>()!.Enabled = false; break;
            case "destroyed": f.Rt.DestroyImmediate(o); break;
        }

        f.Rt.Ui.TapObject(o);

        Assert.Empty(UiFixture.Clicks);
        Assert.Equal(new[] { line }, f.Log);
    }

    /// <summary>
    /// Unlike a pointer tap, which passes through a button under an alpha group at 0, TapObject
    /// names its object directly and does not ask whether it can be seen.
    /// </summary>
    [Fact]
    public void TapObject_ClicksEvenWhenFullyTransparent()
    {
        using var f = new UiFixture();
        var o = f.Button("btn", Vector2.Zero, new Vector2(100f, 100f));
        o.Add(new AlphaGroup { alpha = 0f });

        f.Rt.Ui.TapObject(o);

        Assert.Equal(new[] { "btn" }, UiFixture.Clicks);
    }
}
