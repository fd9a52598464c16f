namespace App;

/// <summary>
/// The air round a course, past which a gliding car that has turned away is fetched back. It is an object of its own
/// beside the sea, so that a car fetched from it shows none of the sea's splash.
/// </summary>
public sealed class StrayingAir : Component;
