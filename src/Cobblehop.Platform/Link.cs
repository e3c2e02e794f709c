namespace Cobblehop.Platform;

/// <summary>The way to a local service. It makes every answer asynchronous, and a test can make it slow or broken.</summary>
public sealed class Link
{
    /// <summary>Seconds until an answer; infinity for one that never comes.</summary>
    public double Latency { get; set; }

    /// <summary>Every request fails.</summary>
    public bool IsBroken { get; set; }

    /// <summary>Does the work when the request arrives, or reports the failure if the link is broken by then.</summary>
    public void Request(Action work, Action failed) => Runtime.Current.Replies.Post(Latency, () => (IsBroken ? failed : work)());
}
