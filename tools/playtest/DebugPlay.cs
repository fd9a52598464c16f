namespace Playtest;

/// <summary>Works the debug menu of the real game, by pointer and wheel.</summary>
public static class DebugPlay
{
    public const string GamePage = "Game Record Ads View";

    const double SlideSeconds = 0.4;
    const int MostNotches = 400;

    extension(GameDriver game)
    {
        /// <summary>In the middle of the screen unless told where.</summary>
        public void DoubleTapWithTwoFingers(int framesBetween = 0, Vector2? at = null)
        {
            var point = at ?? Screen.Area.Centre;
            game.TapWithTwoFingers(point);
            game.Frames(framesBetween);
            game.TapWithTwoFingers(point);
            game.Seconds(SlideSeconds);
        }

        /// <summary>Opens the menu if need be, and taps these items of the page. The menu stays as they leave it.</summary>
        public void Choose(string page, params string[] items)
        {
            if (Scenes.FindNamed("DebugMenu") is null) game.DoubleTapWithTwoFingers();
            game.Tap("Dropdown");
            game.ScrollAndTap(page);
            foreach (var item in items) game.ScrollAndTap(item);
            game.Seconds(SlideSeconds);
        }

        /// <summary>Searches the list in the middle of the screen from its top.</summary>
        public void ScrollAndTap(string name)
        {
            for (var turns = 0; Sight.Find(name) is null && turns < MostNotches; turns++)
            {
                Input.ReportWheel(turns == 0 ? MostNotches : -5, Screen.Area.Centre);
                game.Frames();
            }
            game.Tap(name);
        }

        public void Enter(string field, string text, string button)
        {
            game.Tap(field);
            game.Type(new string('\b', 20) + text);
            game.Tap(button);
            game.Seconds(SlideSeconds);
        }

        public void CloseTopPopup()
        {
            game.Tap("PopupTouchArea");
            game.Seconds(SlideSeconds);
        }
    }
}
