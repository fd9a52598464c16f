namespace Device;

public interface IAdvertisingId
{
    /// <summary>None when the phone refuses the request.</summary>
    Task<(string Id, bool TrackingAllowed)?> RequestAsync();
}

sealed class NoAdvertisingId : IAdvertisingId
{
    public Task<(string Id, bool TrackingAllowed)?> RequestAsync() => Task.FromResult<(string, bool)?>(null);
}
