namespace Zorvane.Platform.Input;

/// <summary>Sees each frame's input as the frame latches it, after the frame's start hooks.</summary>
interface IInputObserver
{
    void FrameBegan(InputState input, float frameStart, float frameDelta);

    /// <summary>A ride has just ended (its end popup shows), during the current frame.</summary>
    void RideEnded();
}
