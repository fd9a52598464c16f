using Device;

namespace Corvaly;

/// <summary>Opens the system's share sheet.</summary>
public class NativeService : BehaviourService<NativeService>
{
    /// <summary>The sheet of this platform is not anchored, so <paramref name="anchor"/> has no effect.</summary>
    public virtual void Share(
        string? text, string? url, string? imagePath, IEnumerable<string?>? hashtags = null, Rect anchor = default)
    {
        var tags = (hashtags ?? []).Where(tag => !string.IsNullOrEmpty(tag)).Select(tag => $"#{tag}");
        Phone.ShareSheet.Share(string.Join(' ', string.IsNullOrEmpty(text) ? tags : tags.Prepend(text)), url, imagePath);
    }
}
