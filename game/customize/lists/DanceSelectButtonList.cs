namespace App;

/// <summary>The dances that the player owns, and those that a video would unlock. Each cell films a dancer of its own.</summary>
public sealed class DanceSelectButtonList : CellList
{
    public const int PictureWidth = 312, PictureHeight = 356;

    /// <summary>In metres: so far that no camera sees the next dancer.</summary>
    const float RigSpacing = 10;

    internal Template danceModelRenderer = null!;
    internal Vector3 danceModelGeneratePos;

    readonly List<SceneObject> modelRenderers = [];

    protected override void OnCreate()
    {
        var dances = DanceDataManager.Instance();
        foreach (var dance in dances.GetMasterData().DanceDataList.DistinctBy(dance => dance.Id))
        {
            var isOwned = dances.MyDanceIdList.Contains(dance.Id);
            if (!isOwned && !dance.CanGetVideoReward) continue;
            var choice = AddCell(dance.Id, new DanceSelectEvent { DanceTriggerName = dance.TriggerName });
            Film(dance.TriggerName, choice.Object.Get<RawImage>());
            choice.Release(isOwned);
            choice.Selected(isOwned && Outfit.UseDanceIdList.Contains(dance.Id));
        }
        this.OnDialogEvent<CloseCustomizeWindowEvent>(_ => RemoveRigs());
    }

    protected override void OnDestroy() => RemoveRigs();

    void Film(string trigger, RawImage screen)
    {
        var picture = new RenderTexture(PictureWidth, PictureHeight);
        screen.Texture = picture;
        Disposable.Create(picture.Release).AddTo(screen);

        var place = danceModelGeneratePos + Vector3.Right * (RigSpacing * modelRenderers.Count);
        var rig = danceModelRenderer.Instantiate(place, Quaternion.Identity);
        rig.Get<DanceSelectButtonModelRenderer>().Setup(trigger, picture);
        modelRenderers.Add(rig);
    }

    // The rigs stand outside the dialog, and would outlive it.
    void RemoveRigs()
    {
        modelRenderers.ForEach(rig => rig.Destroy());
        modelRenderers.Clear();
    }
}
