namespace Device;

/// <summary>The store's own rating sheet. It never tells whether the user rated.</summary>
public interface IStoreReview
{
    /// <summary>None when the store refuses.</summary>
    Task<ReviewTicket?> RequestAsync();

    /// <summary>Completes when the sheet has gone.</summary>
    Task LaunchAsync(ReviewTicket ticket);
}

/// <summary>The store's leave to show its sheet.</summary>
public sealed class ReviewTicket;

/// <summary>Published on <see cref="Messages"/> for whoever draws the stand-in's rating sheet.</summary>
public sealed class ReviewSheet() : Overlay(ShownSeconds)
{
    /// <summary>It asks for nothing, so it does not wait to be dismissed.</summary>
    const float ShownSeconds = 6;
}

sealed class StoreReviewStandIn : IStoreReview
{
    public async Task<ReviewTicket?> RequestAsync()
    {
        Journal.Write("system", "requestReview");
        try
        {
            await Outside.RoundTrip(Fault.ReviewRequest);
            return new();
        }
        catch (IOException)
        {
            return null;
        }
    }

    public Task LaunchAsync(ReviewTicket ticket)
    {
        Journal.Write("system", "launchReview");
        var sheet = new ReviewSheet();
        Messages.Publish(sheet);
        return sheet.Ended();
    }
}
