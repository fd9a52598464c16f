using Playtest;

namespace Tests;

/// <summary>Input for a <see cref="TestRun"/> that shows only a piece of the game.</summary>
static class Fingers
{
    extension(TestRun run)
    {
        public void TapAt(Vector2 pixel)
        {
            run.Hold(new Touch(0, pixel));
            run.Hold();
        }

        /// <summary>Waits until the named thing is in reach and has had time to slide into place.</summary>
        public void TapOn(string name)
        {
            run.Until(() => Sight.Find(name) is not null);
            run.Seconds(0.5);
            run.TapAt(Sight.Find(name)!.Point);
        }

        public void PressBack()
        {
            Input.ReportBackKey();
            run.Frames();
        }
    }
}
