namespace Corvaly;

/// <summary>The name under which the system and the store know this application.</summary>
public static class AppIdentity
{
    public const string Identifier = "jp.co.corvaly.brumble";
}
