namespace Zorvane.Platform.Art;

public enum SoundKind { EngineLoop, Chime, Pickup, Whoosh, Crash, Click, MusicLoop, Fanfare }

/// <summary>A clip synthesised at start by the desktop; scene data refers to clips by <see cref="Name"/>.</summary>
public sealed record SoundRecipe(string Name, SoundKind Kind, float Seconds, float BaseHz, bool Loop);
