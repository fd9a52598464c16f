namespace App;

/// <summary>Keeps a sample figure in step with the player's choices.</summary>
public sealed class CustomizeChangeObserver : Component
{
    public void ChangePlayersDance(DanceSelectEvent dance) { }
}
