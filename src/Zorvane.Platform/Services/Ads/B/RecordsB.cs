namespace Zorvane.Platform.Services.Ads;

/// <summary>What network B reports when it has initialised.</summary>
public sealed record SdkConfigurationB(string Platform);

public sealed record AdInfoB(string UnitId, AdKind Kind);

public sealed record ErrorInfoB(string Message);

public sealed record RewardB(string Label, int Amount);
