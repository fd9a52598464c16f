namespace App;

/// <summary>The release of the field at the start signal, which a race needs also when its countdown cannot give it.</summary>
public static class StartSignal
{
    /// <summary>
    /// The player's car goes at once, each computer car as <paramref name="depart"/> lets it; then the stopwatch runs. A
    /// field is let go once: a second signal would set the stopwatch back and send off at once the rivals that are still
    /// waiting out their delay.
    /// </summary>
    public static void LetGo(Action<StandardCarAIControl> depart, StageTimer stopwatch)
    {
        var cars = GameCarModel.Instance().GetCars();
        if (cars.Exists(car => car.Find<StandardCarAIControl>() is null && car.Get<StandardCarController>().IsLetGo)) return;
        foreach (var car in cars)
        {
            if (car.Find<StandardCarAIControl>() is { } driver) depart(driver);
            else car.Get<StandardCarController>().StartProcessing();
        }
        stopwatch.StartTimer();
    }

    /// <summary>A computer car leaves at the signal itself.</summary>
    public static void AtOnce(StandardCarAIControl driver) => driver.SetDrivingStatus(true);
}
