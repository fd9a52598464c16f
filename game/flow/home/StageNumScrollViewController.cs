namespace App;

/// <summary>Lets the row of stage numbers scroll without end, and redraws each cell that it moves.</summary>
public sealed class StageNumScrollViewController : Component, IInfiniteScrollSetup
{
    public void OnPostSetupItems()
    {
        Object.Get<StageNumScrollView>().onUpdateItem.Subscribe(moved => OnUpdateItem(moved.Index, moved.Cell)).AddTo(this);
        Object.GetInParents<ScrollView>().Limit = ScrollLimit.Unrestricted;
    }

    public void OnUpdateItem(int index, SceneObject cell) => cell.GetInTree<StageNumber>().UpdateStatus(index);
}
