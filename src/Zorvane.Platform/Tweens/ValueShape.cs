namespace Zorvane.Platform.Tweens;

/// <summary>The shape of a value tween's value, which decides the argument its update callback takes.</summary>
internal enum ValueShape { Number, Vector3, Vector4 }
