namespace Desktop;

/// <summary>The name of the note in the data folder in which the runtime keeps which code a start needs.</summary>
static class StartupNote
{
    public const string Name = "startup.profile";
}
