using App;
using Content;

namespace Playtest;

/// <summary>The costliest field to draw: every car on the vehicle and under the wing that have the most triangles.</summary>
static class HeaviestLooks
{
    /// <summary>Dresses the cars of the stage under way; false while they are not all built.</summary>
    public static bool PutOnEveryCar()
    {
        var cars = GameCarModel.Instance().GetCars();
        if (cars.Count == 0 || cars.Any(car => car is null)) return false;

        var master = MasterData.Current;
        var vehicle = master.Vehicles.BrumbleDataList.MaxBy(row => Triangles(row.Brumble))!;
        var wing = master.Wings.WingDesignList.MaxBy(row => Triangles(row.Glider))!;
        var generator = cars[0].Root.FindInTree<CarsGenerator>()!;
        foreach (var driver in cars.Select(car => car.Get<Driver>()))
        {
            driver.Object.FindInTree<Brumble>()!.ChangeBrumble(vehicle.Brumble.Prototype.Get<BrumbleCustomizeParts>());
            generator.SetupKite(driver, wing.Id);
        }
        Console.WriteLine($"Every car: {vehicle.Name} under {wing.Name}.");
        return true;
    }

    static int Triangles(Template model) => model.Prototype.AllInTree<MeshRenderer>().Sum(renderer => renderer.Mesh!.TriangleCount);
}
