namespace App;

/// <summary>The root of one car with its character.</summary>
public class Driver : Component;
