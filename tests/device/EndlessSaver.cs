using Device;

namespace Tests;

/// <summary>What the test assembly does when it is run as a program: it saves preferences until it is killed.</summary>
static class EndlessSaver
{
    public const int FillerLength = 300_000;

    static void Main(string[] folder)
    {
        Run.Start(new());
        Phone.Open(new DiskFolder(folder[0]), savedTogether: []);
        Preferences.SetString("Filler", new('x', FillerLength));
        for (var count = Preferences.GetInt("First") + 1; ; count++)
        {
            Preferences.SetInt("First", count);
            Preferences.SetInt("Last", count);
            Preferences.Save();
            Console.WriteLine(count);
        }
    }
}
