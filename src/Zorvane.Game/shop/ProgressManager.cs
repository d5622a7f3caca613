using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Shop;

/// <summary>
/// Five bars that swing for ever between 0.01 and 1: a bar resting at a bound sets off towards the other one.
/// A bar that starts strictly between the bounds never moves.
/// </summary>
public sealed class ProgressManager : Behaviour
{
    public const float Low = 0.01f, High = 1f;

    public SceneObject? greenBar, yellowBar, redBar, orangeBar, loadingBar;
    public Slider? greenbarTimer, yellowbarTimer, redbarTimer, orangebarTimer, loadingbarTimer;

    Swing[] swings = [];

    protected override void Created()
    {
        greenbarTimer = greenBar?.Get<Slider>();
        yellowbarTimer = yellowBar?.Get<Slider>();
        redbarTimer = redBar?.Get<Slider>();
        orangebarTimer = orangeBar?.Get<Slider>();
        loadingbarTimer = loadingBar?.Get<Slider>();
        swings =
        [
            new Swing(greenbarTimer, 1.2f, Ease.EaseInOutCubic),
            new Swing(yellowbarTimer, 1.5f, Ease.EaseInOutCubic),
            new Swing(redbarTimer, 1.7f, Ease.EaseInOutCubic),
            new Swing(orangebarTimer, 1.3f, Ease.EaseInOutCubic),
            new Swing(loadingbarTimer, 3f, Ease.EaseOutQuad),
        ];
    }

    protected override void FrameTick()
    {
        for (int i = 0; i < swings.Length; i++) swings[i].Tick();
    }

    /// <summary>
    /// One bar's legs. A leg sets off only when none is under way: tweens here write in the order they were
    /// started, so a fresh tween every frame at the bound would hold the bar there at its first step for good.
    /// </summary>
    sealed class Swing
    {
        readonly Slider? slider;
        readonly float time;
        readonly Ease ease;
        readonly Action<float> write;
        readonly Action arrived;
        float target;
        bool underway;

        public Swing(Slider? slider, float time, Ease ease)
        {
            this.slider = slider;
            this.time = time;
            this.ease = ease;
            write = v => { if (this.slider != null) this.slider.value = v; };
            arrived = () =>
            {
                underway = false;
                if (this.slider != null) this.slider.value = target;
            };
        }

        public void Tick()
        {
            if (slider == null || underway) return;
            float value = slider.value;
            if (value == 0f || value <= Low) Leave(value, High);
            else if (value == High) Leave(value, Low);
        }

        void Leave(float from, float to)
        {
            target = to;
            underway = true;
            Tween.ValueTo(slider!.SceneObject, from, to, time, write, ease, 0f, arrived);
        }
    }
}
