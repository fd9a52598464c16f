/*
 * Reports a push to the board, which clears the other buttons through UnSelected, and then marks
 * itself as chosen.
 */
namespace App;

/// <summary>One skin on the <see cref="SkinSelect"/> board.</summary>
public sealed class SkinSelectButton : Component
{
    public const string SelectedTrigger = "Selected", NormalTrigger = "Normal";

    internal int skinId;
    internal Animator animator = null!;
    internal SkinSelect skinSelect = null!;
    internal Image selected = null!, check = null!;

    public int SkinId => skinId;

    public void OnPushedButton()
    {
        // For the skin already chosen Select returns early, but this button is still marked again
        // below.
        skinSelect.Select(this);
        Mark(true);
    }

    public void UnSelected() => Mark(false);

    void Mark(bool isChosen)
    {
        animator.Fire(isChosen ? SelectedTrigger : NormalTrigger);
        selected.Object.Active = check.Object.Active = isChosen;
    }
}
