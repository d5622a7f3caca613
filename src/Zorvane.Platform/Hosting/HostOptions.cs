namespace Zorvane.Platform.Hosting;

public enum QualityChoice { Low, High }

public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>
    /// This size with each side cut to the screen's, so a mistyped size cannot ask for a window (and its
    /// buffers) many times the screen; unchanged when it fits or when the screen's size is unknown (0).
    /// </summary>
    public WindowSize FitInto(int screenWidth, int screenHeight) => new(
        screenWidth > 0 ? Math.Min(Width, screenWidth) : Width,
        screenHeight > 0 ? Math.Min(Height, screenHeight) : Height);

    public override string ToString() =>
        Width.ToString(System.Globalization.CultureInfo.InvariantCulture) + "x" + Height.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>What the command line asked for; defaults are what a plain "zorvane" gets.</summary>
public sealed record HostOptions
{
    public string? Scene { get; init; }

    /// <summary>The device language as an English name; the launcher fills it from the locale unless given.</summary>
    public string Language { get; init; } = Services.DeviceLanguage.English;
    public bool LanguageGiven { get; init; }

    public string? PrefsPath { get; init; }
    public string? SettingsPath { get; init; }
    public string? LogPath { get; init; }
    public string? ScriptPath { get; init; }

    /// <summary>Where the session's input is written as a recording (--record).</summary>
    public string? RecordPath { get; init; }

    /// <summary>A recording to play back, with the options of its header (--replay).</summary>
    public string? ReplayPath { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public float FixedDelta { get; init; } = 1f / 60f;
    public float? QuitAfter { get; init; }
    public WindowSize? Window { get; init; }
    public bool Fullscreen { get; init; }
    public bool Developer { get; init; }
    public bool Autopilot { get; init; }
    public QualityChoice? Quality { get; init; }
    public int? BenchFrames { get; init; }
    public bool StartProbe { get; init; }
    /// <summary>Seconds of unscaled time between two "Stats" log lines.</summary>
    public float? StatsInterval { get; init; }
    public bool NoGameServices { get; init; }
    /// <summary>Draw the ride without its picture-only effects (camera sway, boost view, shakes, flashes).</summary>
    public bool NoEffects { get; init; }
    public IReadOnlyList<KeyValuePair<string, string>> SettingOverrides { get; init; } = Array.Empty<KeyValuePair<string, string>>();
}
