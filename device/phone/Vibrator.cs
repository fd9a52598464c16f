/*
 * Vibrating here only journals the requested seconds, with no range check.
 */
namespace Device;

public interface IVibrator
{
    void Vibrate(float seconds);
}

sealed class JournalledVibrator : IVibrator
{
    public void Vibrate(float seconds) => Journal.Write("vibration", "vibrate", seconds);
}
