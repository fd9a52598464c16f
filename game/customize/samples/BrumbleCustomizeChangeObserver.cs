namespace App;

/// <summary>Keeps a sample of the player's vehicle with the player's wing over it. The wing starts hidden.</summary>
public sealed class BrumbleCustomizeChangeObserver : BrumbleChangeObserver
{
    internal GliderSample glider = null!;

    public void ChangePlayersGliderFromDialog(KiteSelectEvent wing) => ChangePlayersGlider(wing.Id);

    public void ChangePlayersGlider(int wingId)
    {
        var wing = WingDesignDataManager.Instance().GetWingDataOrFirst(wingId);
        glider.ChangeGlider(wing.Glider);
        glider.ChangeGliderSampleMaterial(wing.Id);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        this.OnDialogEvent<KiteSelectEvent>(ChangePlayersGliderFromDialog);
        ChangePlayersGlider(DriverCustomizeStatusManager.Instance().WingId);
        glider.Sample!.Active = false;
    }
}
