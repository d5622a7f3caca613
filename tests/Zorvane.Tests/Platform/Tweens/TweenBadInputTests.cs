/*
 * Feeds tweens wrong options, targets and callback names, and checks that each mistake yields one
 * readable log line rather than an exception. The cases fall into two groups: a bad option or
 * unanswered callback leaves the tween running to its end, while a missing range or target keeps
 * it from starting. TweenFixture collects the log that the tests read.
 */
using System.Numerics;
using Zorvane.Platform.Tweens;

namespace Zorvane.Tests.Platform.Tweens;

public sealed class TweenBadInputTests
{
    /// <summary>
    /// Each row holds an option key, a bad value for it and the text that the log line must
    /// contain.
    /// </summary>
    public static TheoryData<string, object?, string> BadOptions() => new()
    {
        { "colour", "red", "unknown option \"colour\"" },
        { "easetype", "easeOutWobble", "unknown easing \"easeOutWobble\"" },
        { "looptype", "forever", "unknown loop type \"forever\"" },
        { "time", "fast", "option \"time\" needs a number, not String" },
        { "delay", -1f, "option \"delay\" must be a finite number of 0 or more" },
        { "speed", 0f, "option \"speed\" must be above 0" },
        { "amount", new Vector3(1f, 1f, 1f), "option \"amount\" does not apply to a move tween" },
        { "islocal", "yes", "option \"islocal\" needs true or false" },
        { "oncompletetarget", 5, "option \"oncompletetarget\" needs an object" },
    };

    [Theory, MemberData(nameof(BadOptions))]
    public void BadOption_LogsOneLine_AndTheTweenStillRuns(string key, object? value, string expected)
    {
        using var f = new TweenFixture();
        var o = f.Make();
        // The row for "time" adds that key a second time, so the table must accept repeated keys.
        // The 1.1 s run has to outlast whatever duration each row ends up with.
        Tween.MoveTo(o, new TweenArgs { { "x", 2f }, { "time", 0.5f }, { key, value } });
        f.Run(1.1f);
        Assert.Equal(2f, o.Transform.position.X);
        var line = Assert.Single(f.Log);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void UnansweredCallback_LogsOneLine_ForTheWholeTween()
    {
        using var f = new TweenFixture();
        var gb = f.Make("gb");
        Tween.ValueTo(gb, new TweenArgs { { "from", 0f }, { "to", 1f }, { "time", 0.3f }, { "onupdate", "Nobody" } });
        Tween.RotateTo(gb, new TweenArgs { { "rotation", Vector3.Zero }, { "time", 0.5f }, { "oncomplete", "StateChange" } });
        f.Run(0.6f);
        // "Nobody" goes unanswered in each update over 0.3 s, about 18 frames, yet is reported
        // once. It comes first because "StateChange" is not looked for until its tween ends at 0.5
        // s.
        Assert.Equal(2, f.Log.Count);
        Assert.Contains("\"Nobody\"", f.Log[0]);
        Assert.Contains("\"StateChange\": nothing on \"gb\"", f.Log[1]);
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0f, "one")]
    [InlineData(0f, null)]
    public void ValueTween_WithoutAMatchingRange_LogsOneLine_AndDoesNotStart(object? from, object? to)
    {
        using var f = new TweenFixture();
        var o = f.Make();
        var args = new TweenArgs { { "time", 0.5f } };
        // A null row leaves the key out of the table altogether, so it tests a missing option and
        // not a null value. The middle row has both keys but mixes a number with text.
        if (from != null) args.Add("from", from);
        if (to != null) args.Add("to", to);
        Tween.ValueTo(o, args);
        Assert.Contains("needs \"from\" and \"to\"", Assert.Single(f.Log));
        Assert.Equal(0, Tween.RunningOn(o));
    }

    [Fact]
    public void TweenOnAMissingOrDestroyedObject_LogsOneLine_AndDoesNotStart()
    {
        using var f = new TweenFixture();
        var gone = f.Make();
        f.Rt.DestroyImmediate(gone);
        Tween.MoveTo(gone, new Vector3(1f, 0f, 0f), 1f);
        // LooseTint belongs to no scene object, so this tween has no owner and is refused like the
        // one on the destroyed object.
        Tween.ColorTo(new LooseTint(), Zorvane.Platform.Rendering.Color.white, 0.2f);
        Assert.Equal(2, f.Log.Count);
        // Asks the runtime for its total, since neither target is a live object to ask about.
        Assert.Equal(0, f.Rt.Tweens.RunningCount);
    }

    [Fact]
    public void ColourTweenOnSomethingWithoutColour_SaysSo_ButStillCompletes()
    {
        using var f = new TweenFixture();
        var o = f.Make("plain");
        var probe = o.Add<CallbackProbe>();
        Tween.ColorTo(o, new TweenArgs { { "color", new Vector4(1f, 0f, 0f, 1f) }, { "time", 0.2f }, { "oncomplete", "Done" } });
        f.Run(0.3f);
        Assert.Contains("\"plain\" has nothing with a colour", Assert.Single(f.Log));
        // The completion still arrives, so a sequence chained on it would not stall.
        Assert.Single(probe.calls);
    }

    [Fact]
    public void OptionsFromAlternatingPairs_ReadLikeATable()
    {
        using var f = new TweenFixture();
        var o = f.Make();
        // Mixes int, double and enum values with keys in odd case. The trailing "y" has no value,
        // so it is logged and dropped, and the Y scale stays at 1.
        Tween.ScaleTo(o, TweenArgs.Of("x", 3, "TIME", 0.2, "easeType", Ease.Linear, "y"));
        f.Run(0.3f);
        Assert.Equal(new Vector3(3f, 1f, 1f), o.Transform.localScale);
        Assert.Contains("a key without a value", Assert.Single(f.Log));
    }
}
