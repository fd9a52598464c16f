namespace App;

/// <summary>Shows and hides a rank bar by its alpha: its objects stay active, because the cars search for them.</summary>
public static class RankBar
{
    /// <summary>Also gives the bar a new <see cref="RankManager"/>. The player's rank is shown by the car, once it has one.</summary>
    public static void Display(SceneObject bar)
    {
        foreach (var graphic in bar.AllInTree<Graphic>())
        {
            var isSwitchedOff = graphic.Object.Find<SwitchUI>() is { active: false };
            if (!isSwitchedOff && graphic.Object.Tag != Tag.PLAYERS_RANK_IMAGE) graphic.Alpha = 1;
        }
        bar.Get<CanvasGroup>().Alpha = 1;
        bar.Add<RankManager>();
    }

    public static void Hide(SceneObject bar)
    {
        foreach (var graphic in bar.AllInTree<Graphic>()) graphic.Alpha = 0;

        // Leaving the recording mode makes the graphics opaque again, wherever the game is.
        bar.Get<CanvasGroup>().Alpha = 0;
        if (bar.Find<RankManager>() is not { } manager) return;
        manager.Stream?.Dispose();
        manager.Destroy();
    }
}
