namespace Zorvane.Platform.Tweens;

/// <summary>What a tween does at its end: stop, start over, or run back ("none", "loop", "pingPong").</summary>
public enum TweenLoop { None, Loop, PingPong }
