namespace App;

/// <summary>The cars of the current race: the player's first, then the computer's in the order of their slots.</summary>
public sealed class GameCarModel
{
    static readonly PerRun<GameCarModel> instance = new(() => new());

    /// <summary>The index under which each car was registered, so that one that loads early overwrites nobody.</summary>
    List<int> places = [];

    public List<SceneObject> cars { get; private set; } = [];

    public static GameCarModel Instance() => instance.Value;

    public bool Initializing() => cars.Count == 0;

    public void ResetCars() => SetCars([]);

    public SceneObject GetPlayerCar() => cars[0];

    public SceneObject GetCar(int index) => cars[index];

    public List<SceneObject> GetCars() => cars;

    public void SetPlayerCar(SceneObject car) => SetCar(0, car);

    public void SetCar(int index, SceneObject car)
    {
        var found = places.BinarySearch(index);
        if (found >= 0)
        {
            cars[found] = car;
            return;
        }
        places.Insert(~found, index);
        cars.Insert(~found, car);
    }

    public void SetCars(List<SceneObject> all) => (cars, places) = (all, [.. Enumerable.Range(0, all.Count)]);

    public sealed class CarData : Component
    {
        public int index { get; set; }
        public int starNum { get; set; }
        public float starDist { get; set; }
    }
}
