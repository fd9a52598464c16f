namespace App;

/// <summary>Switches a wing's vapour trails, for its clips to call.</summary>
public sealed class KiteTrail : Component
{
    internal List<TrailRenderer> trails = [];

    public void ShowTrail() => trails.ForEach(static trail => trail.IsEmitting = true);

    public void HideTrail() => trails.ForEach(static trail => trail.IsEmitting = false);
}
