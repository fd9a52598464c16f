using System.Globalization;

namespace App;

/// <summary>The stage's number, which a camera draws into a texture for the start arch.</summary>
public sealed class StageNumberRenderer : Component
{
    internal Text stageNumText = null!;

    public RenderTexture StageNumTexture { get; set; } = null!;

    public void ChangeStageNumDisplay(int num) => stageNumText.Value = num.ToString(CultureInfo.InvariantCulture);
}
