namespace App;

/// <summary>The buttons that decline an offer. Each is a single picture, which takes touches only once it has faded in.</summary>
static class DeclineButtons
{
    extension(Button button)
    {
        public Image Face => button.Object.Get<Image>();

        public void TakeTouches(bool takes) => button.Enabled = button.Face.CatchesHits = takes;

        public void Conceal()
        {
            Tween.KillAllOf(button.Face);
            button.TakeTouches(false);
            button.Face.Alpha = 0;
        }
    }
}
