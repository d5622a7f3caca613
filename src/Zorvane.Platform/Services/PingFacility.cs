namespace Zorvane.Platform.Services;

/// <summary>Starts pings to dotted IPv4 addresses; each reports, when polled, whether it has finished.</summary>
public abstract class PingFacility
{
    public abstract PingHandle Start(string address);
}

/// <summary>A ping in progress. Never done at the moment it starts; finished pings count alike, answered or not.</summary>
public abstract class PingHandle
{
    public abstract bool IsDone { get; }
}
