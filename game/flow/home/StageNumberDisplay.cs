using System.Globalization;

namespace App;

/// <summary>A stage's number on its own.</summary>
public sealed class StageNumberDisplay : Component
{
    internal Text stageNumber = null!;

    public void DisplayStageNumber(int number) => stageNumber.Value = number.ToString(CultureInfo.InvariantCulture);
}
