using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>
/// Answers every coin: a sparkle where the bike took it, a "+1" rising from there and a small coin flying up
/// to the coin counter. The pieces are made once and reused in turn; an idle one is fully transparent.
/// </summary>
public sealed class CoinPickupFeedback : Behaviour
{
    public const string PlusOne = "+1";
    const float FlightSeconds = 0.6f, RiseSeconds = 0.8f, SparkleSeconds = 0.45f;

    public Sprite[] flyers = Array.Empty<Sprite>();
    public Label[] plusOnes = Array.Empty<Label>();
    public Sprite[] sparkles = Array.Empty<Sprite>();
    /// <summary>Where flying coins land: the coin counter's coin, in canvas units.</summary>
    public Vector2 counter;

    float[] ages = Array.Empty<float>();
    Vector2[] origins = Array.Empty<Vector2>();
    int next, lastCount;
    bool awardShowing;

    protected override void Started()
    {
        int n = flyers.Length;
        ages = new float[n];
        origins = new Vector2[n];
        for (int i = 0; i < n; i++) { ages[i] = float.PositiveInfinity; Hide(i); }
        lastCount = GamePlayController.collectedCoinsCounts;
    }

    protected override void FrameTick()
    {
        if (flyers.Length == 0 || plusOnes.Length < flyers.Length || sparkles.Length < flyers.Length) return;
        int count = GamePlayController.collectedCoinsCounts;
        int fresh = count - lastCount;
        // The close call's award adds its ten in the frame its message shows; those are not picked-up coins.
        var award = UIControl.Static?.messageParent;
        bool showing = award != null && award.ActiveSelf;
        if (showing && !awardShowing) fresh -= 10;
        awardShowing = showing;
        lastCount = count;
        for (int k = 0; k < Math.Min(fresh, 3); k++) Launch();

        float dt = Runtime.Current.Clock.deltaTime;
        for (int i = 0; i < flyers.Length; i++)
        {
            if (float.IsPositiveInfinity(ages[i])) continue;
            ages[i] += dt;
            Animate(i, ages[i]);
        }
    }

    void Launch()
    {
        int i = next;
        next = (next + 1) % flyers.Length;
        var cam = Camera.Main;
        var screen = Runtime.Current.Screen;
        // Where the bike is drawn: the drawn view leans sideways after it by the cue's amount.
        float lean = Runtime.Current.Views.Cues.Follow;
        var p = cam?.WorldToScreenPoint(playerBIKEControl.thisPosition + new Vector3(-lean, 1.4f, 0.5f)) ?? Vector3.Zero;
        origins[i] = cam == null ? Vector2.Zero : new Vector2(p.X - screen.width * 0.5f, screen.height * 0.5f - p.Y);
        ages[i] = 0f;
        Animate(i, 0f);
    }

    void Animate(int i, float age)
    {
        var from = origins[i];
        float f = Math.Clamp(age / FlightSeconds, 0f, 1f);
        float eased = f * f * (3f - 2f * f);
        // Up and over to the counter, along a curve that first lifts off the bike.
        var lift = from + new Vector2(0f, 220f);
        var at = Vector2.Lerp(Vector2.Lerp(from, lift, eased), Vector2.Lerp(lift, counter, eased), eased);
        Place(flyers[i], at, 1f - 0.45f * eased, f < 1f ? 1f : 0f);

        float r = Math.Clamp(age / RiseSeconds, 0f, 1f);
        Place(plusOnes[i], from + new Vector2(40f, 30f + 110f * r), 1f + 0.2f * (1f - r), r < 1f ? 1f - r * r : 0f);

        float s = Math.Clamp(age / SparkleSeconds, 0f, 1f);
        // A sparkle grows and shrinks away at full strength; faded halfway it would darken the road beneath it.
        Place(sparkles[i], from, 1.5f * MathF.Sin(MathF.PI * s), s < 1f ? 1f : 0f);
        sparkles[i].SceneObject.Transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s * 1.4f);

        if (f >= 1f && r >= 1f && s >= 1f) { ages[i] = float.PositiveInfinity; Hide(i); }
    }

    static void Place(Widget w, Vector2 at, float scale, float alpha)
    {
        var t = w.SceneObject.Transform;
        t.localPosition = new Vector3(at, 0f);
        t.localScale = new Vector3(scale, scale, 1f);
        var c = w.color;
        w.color = new Color(c.r, c.g, c.b, alpha);
    }

    void Hide(int i)
    {
        Place(flyers[i], counter, 1f, 0f);
        Place(plusOnes[i], counter, 1f, 0f);
        Place(sparkles[i], counter, 1f, 0f);
    }
}
