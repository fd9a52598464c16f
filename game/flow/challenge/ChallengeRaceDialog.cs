using Corvaly;

namespace App;

/// <summary>The list of challenge races.</summary>
public sealed class ChallengeRaceDialog : Dialog
{
    public void SetCurrentLevel(int level) { }
}
