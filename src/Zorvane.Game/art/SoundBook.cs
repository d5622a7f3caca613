/*
 * Pairs each clip name with the recipe that describes its sound; clips may share a kind and differ
 * only in their numbers, as Pickup and Magnet do.
 */
namespace Zorvane.Game.Art;

/// <summary>Every clip of the game; scene data names clips by these constants and the desktop synthesises them.</summary>
public static class SoundBook
{
    public const string Engine = "engine", Coin = "coin", Pickup = "pickup", Magnet = "magnet", Nitrous = "nitrous",
        CloseCall = "closecall", Crash = "crash", Click = "click", Music = "music", End = "end", Win = "win";

    /// <summary>
    /// Each constant above has one entry here, so a new name needs its own recipe. Only the two
    /// loop kinds, Engine and Music, pass true.
    /// </summary>
    public static readonly SoundRecipe[] All =
    {
        new(Engine, SoundKind.EngineLoop, 1.0f, 90f, true),
        new(Coin, SoundKind.Chime, 0.25f, 1318f, false),
        new(Pickup, SoundKind.Pickup, 0.45f, 660f, false),
        new(Magnet, SoundKind.Pickup, 0.5f, 440f, false),
        new(Nitrous, SoundKind.Whoosh, 0.8f, 200f, false),
        new(CloseCall, SoundKind.Whoosh, 0.35f, 500f, false),
        new(Crash, SoundKind.Crash, 0.9f, 80f, false),
        new(Click, SoundKind.Click, 0.06f, 1000f, false),
        new(Music, SoundKind.MusicLoop, 16f, 110f, true),
        new(End, SoundKind.Fanfare, 1.2f, 392f, false),
        new(Win, SoundKind.Fanfare, 1.6f, 523f, false),
    };
}
