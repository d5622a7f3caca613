/*
 * Names the motions; the kind decides which options, start values and writes apply.
 */
namespace Zorvane.Platform.Tweens;

internal enum TweenKind
{
    MoveTo, MoveFrom, MoveBy, ScaleTo, RotateTo, RotateBy, ColorTo, AlphaTo,
    ShakePosition, ShakeRotation, PunchScale, PunchRotation, Value,
}
