/*
 * Keeps one wing model under the car and fires its opening and closing triggers. ChangeKite
 * supplies the model and its animator; until both exist, the painting and glide calls do nothing.
 * StartGlide and FinishGlide set IsFlying, which OnFrame reads to open a model that arrives during
 * a glide.
 */
using System.Diagnostics.CodeAnalysis;

namespace App;

/// <summary>Holds a car's wing: swaps and paints the model, and opens and closes it around a glide.</summary>
public sealed class Kite : Component
{
    public const string OpenTrigger = "Open", CloseTrigger = "Close";

    public SceneObject? kite { get; set; }
    public Animator? kiteAnimator { get; set; }
    public bool IsFlying { get; set; }

    public void ChangeKite(Template model)
    {
        if (HasKite())
        {
            kite.SetParent(null);
            kite.Destroy();
        }
        kite = model.Build();
        if (Object.Tag == Tag.PLAYER)
        {
            // The constant is -3, so a player's model ends 3 units below the height its template
            // gives it.
            kite.LocalPosition += Vector3.Up * Const.PLAYERS_ORIGIN_VERTICAL_DIFF;
            kite.LocalRotation = Quaternion.Identity;
        }
        kiteAnimator = kite.Get<Animator>();
        kite.Name = Const.KITE_NAME;
        kite.SetParent(Object);
        // Starts hidden. If IsFlying is already true, OnFrame opens it.
        ActivateKite(false);
    }

    public void ChangeWing(int wingId)
    {
        if (HasKite()) kite.Find<ChangeKiteColor>()?.ChangeColor(WingDesignDataManager.Instance().GetWingDesign(wingId));
    }

    public void ChangeMaterial(int wingId)
    {
        if (!HasKite()) return;
        var design = WingDesignDataManager.Instance().GetWingData(wingId)!.WingDesign;

        // The design is for the skinned craft, not for fittings such as its cords.
        foreach (var renderer in kite.AllInTree<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Bones.Length > 0) renderer.Material = design;
        }
    }

    public void StartGlide()
    {
        if (!HasKite()) return;
        IsFlying = true;
        Open();
    }

    public void FinishGlide()
    {
        if (!HasKite()) return;
        kiteAnimator.Fire(CloseTrigger);
        // Without this, OnFrame would open the wing again as soon as it is hidden.
        IsFlying = false;
    }

    /// <summary>
    /// A true result also tells the compiler that both properties are set, so callers need no null
    /// checks.
    /// </summary>
    [MemberNotNullWhen(true, nameof(kite), nameof(kiteAnimator))]
    public bool HasKite() => kite.Exists() && kiteAnimator is not null;

    public void ActivateKite(bool active)
    {
        if (HasKite()) kite.Active = active;
    }

    // A model swapped in during a glide starts hidden.
    protected override void OnFrame()
    {
        // The test for a hidden model keeps the opening trigger from firing again on each frame of
        // the glide.
        if (IsFlying && HasKite() && !kite.Active) Open();
    }

    void Open()
    {
        ActivateKite(true);
        kiteAnimator!.Fire(OpenTrigger);
    }
}
