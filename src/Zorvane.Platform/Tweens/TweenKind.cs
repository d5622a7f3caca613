namespace Zorvane.Platform.Tweens;

internal enum TweenKind
{
    MoveTo, MoveFrom, MoveBy, ScaleTo, RotateTo, RotateBy, ColorTo, AlphaTo,
    ShakePosition, ShakeRotation, PunchScale, PunchRotation, Value,
}

/// <summary>The shape of a value tween's value, which decides the argument its update callback takes.</summary>
internal enum ValueShape { Number, Vector3, Vector4 }
