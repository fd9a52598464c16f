namespace App;

/// <summary>The release of the field at the start signal, which a race needs also when its countdown cannot give it.</summary>
public static class StartSignal
{
    /// <summary>The player's car goes at once, each computer car as <paramref name="depart"/> lets it; then the stopwatch runs.</summary>
    public static void LetGo(Action<StandardCarAIControl> depart, StageTimer stopwatch)
    {
        foreach (var car in GameCarModel.Instance().GetCars())
        {
            if (car.Find<StandardCarAIControl>() is { } driver) depart(driver);
            else car.Get<StandardCarController>().StartProcessing();
        }
        stopwatch.StartTimer();
    }

    /// <summary>A computer car leaves at the signal itself.</summary>
    public static void AtOnce(StandardCarAIControl driver) => driver.SetDrivingStatus(true);
}
