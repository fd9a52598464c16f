using App;

namespace Content;

/// <summary>The parts of the screen that both kinds of race share. Each comes already placed on a full-screen canvas.</summary>
public static class RaceHud
{
    const float BarWidth = 620, BarHeight = 34;

    /// <summary>Takes a <see cref="RankManager"/> for each race. Its graphics stay active and are hidden by their alpha.</summary>
    public static SceneObject RankBar()
    {
        var rivalPoints = Enumerable.Range(0, Const.MAX_NUMBER_OF_CP)
            .Select(SceneObject (_) => Ui.Picture(Art.Disc(Palette.Coral), 38, 38));
        var rank = Ui.Picture(null, 190, 190).Named("PlayersRank").At(-BarWidth / 2 - 110, -24);
        (rank.Object.Tag, rank.Alpha) = (Tag.PLAYERS_RANK_IMAGE, 0);
        return Ui.Box("RankBar", BarWidth, BarHeight).At(Anchor.Top, 8, -Ui.Margin - 66).With(new CanvasGroup()).Holding(
            Ui.Picture(Art.Panel(Palette.White, BarHeight / 2), BarWidth, BarHeight).Holding(
                Ui.Picture(Art.Panel(Palette.Ink, BarHeight / 2), 0, 0).Stretched(6)),
            Ui.Icon("flag", 76).At(BarWidth / 2 + 2, 34),
            Ui.Box(Const.START_POINT_NAME, 0, 0).At((BarHeight - BarWidth) / 2, 0),
            Ui.Box(Const.GOAL_POINT_NAME, 0, 0).At((BarWidth - BarHeight) / 2, 0),
            Ui.Group(Const.CP_POINTS_PARENT_NAME, rivalPoints),
            Ui.Picture(Art.Disc(Palette.Yellow), 68, 68).Named(Const.PLAYER_POINT_NAME).Holding(Ui.Icon("car", 44).At(0, 3)),
            rank);
    }

    /// <summary>The player's rank as plain digits. Every race needs it, though only a debug switch shows it.</summary>
    public static Text DebugRank()
    {
        var text = Ui.Label("").Named("DebugRank").Sized(190, 80).Docked(Anchor.TopLeft, Ui.Margin, -240);
        (text.Object.Tag, text.Alpha) = (Tag.DEBUG_RANK, 0);
        return text.With(new SwitchDebugRank { target = text });
    }

    /// <summary>The pad is anchored to the bottom centre, from where the touch manager's points count.</summary>
    public static TouchPad TouchPad()
    {
        const float Reach = 2 * App.TouchPad.INPUT_LIMIT_ABSOLUTE, Knob = 120;
        var stick = Ui.Picture(Art.Disc(Palette.Choice), Knob, Knob).Named("Stick").Coloured(Palette.White with { A = 0.9f });
        var pad = Ui.Picture(PadFace, Reach + Knob / 2, Reach + Knob / 2).Named("Pad").At(Anchor.Bottom, 0, 240).Holding(stick);
        DebugListeners.HideForRecording<SwitchTouchPad>(pad);
        return Ui.Group("TouchPad", pad).Object.Add(new TouchPad { pad = pad, stick = stick });
    }

    /// <summary>It starts unseen, and <see cref="ResultRank.FadeIn"/> brings it in.</summary>
    public static ResultRank ResultRank()
    {
        var number = Ui.Picture(null, 300, 300).Named("Number").Coloured(Palette.White with { A = 0 });
        var scaled = Ui.Group("RankParent", number).Object;
        scaled.LocalScale = Vector3.Zero;
        return Ui.Element("ResultRank", new ResultRank { numbers = RankMedals.Result, number = number, rankParent = scaled })
            .At(Anchor.Top, 0, -340).Holding(scaled);
    }

    static Sprite PadFace => Art.Shape(new(200), default, $"""
        <circle cx="100" cy="100" r="96" fill="{Art.Hex(Palette.Ink)}" fill-opacity="0.22"
                stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="5"/>
        <path d="M30 88L18 100L30 112M170 88L182 100L170 112" fill="none" stroke="#FFFFFF" stroke-opacity="0.9" stroke-width="7"
              stroke-linecap="round" stroke-linejoin="round"/>
        """);
}
