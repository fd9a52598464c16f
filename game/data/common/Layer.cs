namespace App;

/// <summary>The layers of scene objects, beside the engine's own.</summary>
public static class Layer
{
    public const string CAR = "Car";
    public const string WHEEL = "Wheel";
    public const string SAMPLE_MODEL = "SampleModel";
    public const string GHOST = "Ghost";
    public const string TOUCH = "Touch";
}
