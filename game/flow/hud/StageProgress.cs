using System.Globalization;

namespace App;

/// <summary>The numbers of this stage and the next, on the home screen.</summary>
public sealed class StageProgress : Component
{
    internal Text currentNumText = null!, nextNumText = null!;

    public void ChangeStageNumUI(int orderNum, int nextOrderNum)
    {
        ChangeCurrentText(orderNum);
        ChangeNextText(nextOrderNum);
    }

    public void ChangeCurrentText(int number) => currentNumText.Value = number.ToString(CultureInfo.InvariantCulture);

    public void ChangeNextText(int number) => nextNumText.Value = number.ToString(CultureInfo.InvariantCulture);
}
